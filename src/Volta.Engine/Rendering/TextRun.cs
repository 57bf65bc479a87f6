namespace Volta.Engine.Rendering;

/// <summary>
/// The characters a text command draws: a string, or a run of a buffer the interface reuses, so a number that changes
/// every frame is drawn without a new string each time. Two runs are equal when they hold the same characters.
/// </summary>
public readonly struct TextRun : IEquatable<TextRun>
{
    private readonly ReadOnlyMemory<char> _characters;

    public TextRun(ReadOnlyMemory<char> characters)
    {
        _characters = characters;
        HasValue = true;
    }

    public TextRun(string? text)
    {
        _characters = text.AsMemory();
        HasValue = text is not null;
    }

    /// <summary>False for a command that carries no text at all.</summary>
    public bool HasValue { get; }

    public ReadOnlySpan<char> Span => _characters.Span;
    public int Length => _characters.Length;

    public bool Equals(TextRun other) => HasValue == other.HasValue && _characters.Span.SequenceEqual(other._characters.Span);
    public override bool Equals(object? obj) => obj is TextRun other && Equals(other);
    public override int GetHashCode() => string.GetHashCode(_characters.Span);

    /// <summary>The characters as a string (made afresh unless the run is a whole string).</summary>
    public override string ToString() => _characters.ToString();
}
