using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>
/// How a surface looks: a main colour and picture, the picture's offset and scale, named colours and a few switches.
/// The names "_Color", "_TintColor" and "_EmissionColor" are known to the renderer: the tint multiplies the surface
/// (white when unset) and the emission adds light of its own (black when unset). Other names are kept for game code.
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string TintColorName = "_TintColor";
    public const string EmissionColorName = "_EmissionColor";

    private Color _tint = Color.White;
    private Color _emission = Color.Black;
    private bool _hasTint;
    private bool _hasEmission;
    private List<(string Name, Color Value)>? _otherColors;

    public Material() { }

    public Material(Color color, string name = "")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; } = "";

    /// <summary>The main colour ("_Color"); its alpha matters for <see cref="Transparent"/> materials.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates after <see cref="TextureScale"/>; changing it each frame scrolls the picture.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Ignores lights: the surface shows its colour as it is.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by its alpha over what is behind it, drawn after the solid surfaces from far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Adds its colour to what is behind it (glows and sparks); drawn with the transparent surfaces.</summary>
    public bool Additive { get; set; }

    /// <summary>Both sides of each triangle are drawn (thin wings, flat cards).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>0 plain, 1 fully metallic: the surface takes its colour from reflections of the light (the gold look).</summary>
    public float Metallic { get; set; }

    /// <summary>0 rough, 1 mirror-like: how tight the highlights are.</summary>
    public float Smoothness { get; set; } = 0.3f;

    private List<(string Name, float Value)>? _floats;

    public Color TintColor => _tint;
    public Color EmissionColor => _emission;

    /// <summary>Drawn in the see-through pass.</summary>
    public bool IsBlended => Transparent || Additive;

    public void SetColor(string name, Color color)
    {
        switch (name)
        {
            case ColorName: Color = color; return;
            case TintColorName: _tint = color; _hasTint = true; return;
            case EmissionColorName: _emission = color; _hasEmission = true; return;
        }
        _otherColors ??= new List<(string, Color)>();
        for (int i = 0; i < _otherColors.Count; i++)
        {
            if (_otherColors[i].Name != name) continue;
            _otherColors[i] = (name, color);
            return;
        }
        _otherColors.Add((name, color));
    }

    /// <summary>The named colour; an unknown name reads as black, a never-set tint as white.</summary>
    public Color GetColor(string name)
    {
        switch (name)
        {
            case ColorName: return Color;
            case TintColorName: return _tint;
            case EmissionColorName: return _emission;
        }
        if (_otherColors is not null)
            foreach (var (n, value) in _otherColors)
                if (n == name) return value;
        return Color.Black;
    }

    public bool HasColor(string name)
    {
        switch (name)
        {
            case ColorName: return true;
            case TintColorName: return _hasTint;
            case EmissionColorName: return _hasEmission;
        }
        if (_otherColors is not null)
            foreach (var (n, _) in _otherColors)
                if (n == name) return true;
        return false;
    }

    /// <summary>Sets a named number of the material (one the drawing may read, or one a behaviour keeps there).</summary>
    public void SetFloat(string name, float value)
    {
        _floats ??= new List<(string, float)>();
        for (int i = 0; i < _floats.Count; i++)
        {
            if (_floats[i].Name != name) continue;
            _floats[i] = (name, value);
            return;
        }
        _floats.Add((name, value));
    }

    /// <summary>The named number; one never set reads as 0.</summary>
    public float GetFloat(string name)
    {
        if (_floats is not null)
            foreach (var (n, value) in _floats)
                if (n == name) return value;
        return 0f;
    }

    /// <summary>Makes this material look exactly like <paramref name="source"/> (a new plain white one when null), reusing its own storage.</summary>
    public void CopyFrom(Material? source)
    {
        if (ReferenceEquals(source, this)) return;
        source ??= Plain;
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        Unlit = source.Unlit;
        Transparent = source.Transparent;
        Additive = source.Additive;
        DoubleSided = source.DoubleSided;
        Metallic = source.Metallic;
        Smoothness = source.Smoothness;
        _tint = source._tint;
        _emission = source._emission;
        _hasTint = source._hasTint;
        _hasEmission = source._hasEmission;
        if (source._otherColors is null) _otherColors?.Clear();
        else
        {
            _otherColors ??= new List<(string, Color)>(source._otherColors.Count);
            _otherColors.Clear();
            _otherColors.AddRange(source._otherColors);
        }
    }

    /// <summary>What <c>new Material()</c> is, never changed.</summary>
    private static readonly Material Plain = new();

    /// <summary>An independent copy; the picture itself is shared.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy._otherColors = _otherColors is null ? null : new List<(string, Color)>(_otherColors);
        copy._floats = _floats is null ? null : new List<(string, float)>(_floats);
        return copy;
    }
}
