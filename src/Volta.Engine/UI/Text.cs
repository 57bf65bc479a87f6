using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// A line of text in its rectangle: centred vertically, placed across by <see cref="Align"/>, in
/// <see cref="UiElement.Color"/>, with an optional outline and drop shadow. Text lets the pointer through unless told otherwise.
/// </summary>
public sealed class Text : UiElement
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private string _value = "";
    // A number set through SetNumber is written into a kept buffer when it is drawn, and made into a string only when
    // Value is read (reports, checks), so a score that changes every frame costs neither the update nor the draw a string.
    private bool _showsNumber;
    private bool _charactersStale;
    private bool _valueStale;
    private long _number;
    private string _suffix = "";
    private string _prefix = "";
    // Made with the text, room for a number and a few characters around it: a results text shows its first number in
    // the middle of a session, and making the buffer then would allocate in that frame's draw.
    private char[] _characters = new char[24];
    private int _length;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get
        {
            if (_showsNumber && _valueStale)
            {
                _valueStale = false;
                _value = new string(NumberCharacters().Span);
            }
            return _value;
        }
        set { _value = value ?? ""; _showsNumber = false; }
    }

    /// <summary>What is drawn: the text, or the number written into the kept buffer.</summary>
    private ReadOnlyMemory<char> ShownCharacters => _showsNumber ? NumberCharacters() : _value.AsMemory();

    private ReadOnlyMemory<char> NumberCharacters()
    {
        if (_charactersStale)
        {
            _charactersStale = false;
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            int needed = _prefix.Length + 20 + _suffix.Length;
            if (_characters.Length < needed) _characters = new char[needed];
            Span<char> into = _characters;
            _prefix.CopyTo(into);
            _number.TryFormat(into[_prefix.Length..], out int digits, default, culture);
            _suffix.CopyTo(into[(_prefix.Length + digits)..]);
            _length = _prefix.Length + digits + _suffix.Length;
        }
        return _characters.AsMemory(0, _length);
    }

    public float FontSize { get; set; } = 28f;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Drawn around the letters when set.</summary>
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Drawn behind the letters, moved by <see cref="ShadowOffset"/>, when set.</summary>
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(2f, 3f);

    /// <summary>Width of the current text at the current size (see <see cref="UiTextMeasure"/>).</summary>
    public float PreferredWidth => UiTextMeasure.Width(Value, FontSize);

    internal override string? ShownText => Value;

    /// <summary>
    /// Shows a whole number between <paramref name="prefix"/> and <paramref name="suffix"/>; the text is built only
    /// when read.
    /// </summary>
    public void SetNumber(long value, string? suffix = null, string? prefix = null)
    {
        suffix ??= "";
        prefix ??= "";
        if (_showsNumber && value == _number && string.Equals(suffix, _suffix, StringComparison.Ordinal) &&
            string.Equals(prefix, _prefix, StringComparison.Ordinal)) return;
        _showsNumber = true;
        _charactersStale = true;
        _valueStale = true;
        _number = value;
        _suffix = suffix;
        _prefix = prefix;
    }

    internal override void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node)
    {
        ReadOnlyMemory<char> shown = ShownCharacters;
        if (shown.IsEmpty) return;
        var command = Placed(node, node.Layout, out var draw);
        command = command with
        {
            Kind = UiDrawKind.Text,
            Characters = new TextRun(shown),
            FontSize = FontSize * draw.ScaleY,
            Align = Align,
        };
        float scale = MathF.Min(draw.ScaleX, draw.ScaleY);
        if (ShadowColor is { } shadow)
            commands.Add(command with { Position = command.Position + ShadowOffset * scale, Color = shadow * node.Tint });
        if (OutlineColor is { } outline && OutlineWidth > 0f)
        {
            var tinted = outline * node.Tint;
            float width = OutlineWidth * scale;
            foreach (var direction in OutlineDirections)
                commands.Add(command with { Position = command.Position + direction * width, Color = tinted });
        }
        commands.Add(command with { Color = Color * node.Tint });
    }
}
