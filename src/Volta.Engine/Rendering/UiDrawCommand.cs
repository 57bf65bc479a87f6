using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>
/// What a command draws. A focus ring is an outline of <see cref="UiDrawCommand.BorderWidth"/> in
/// <see cref="UiDrawCommand.BorderColor"/> just inside its rectangle, with a soft glow in <see cref="UiDrawCommand.Color"/> around it.
/// </summary>
public enum UiDrawKind { Rect, Image, Text, FocusRing }

public enum TextAlign { Left, Center, Right }

/// <summary>How an image with a fill amount below 1 is cut.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing the interface wants drawn this frame, in reference pixels (540 × 960, origin top-left), back to front.
/// The interface builds these; the drawing back end only draws them.
/// </summary>
public readonly record struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    /// <summary>Top-left corner and size in reference pixels.</summary>
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; }
    public Color Color { get; init; }
    public float CornerRadius { get; init; }
    public float BorderWidth { get; init; }
    public Color BorderColor { get; init; }
    public Texture2D? Texture { get; init; }
    public float FillAmount { get; init; }
    public FillMethod FillMethod { get; init; }
    /// <summary>The characters of a text command, drawn straight from where the interface keeps them.</summary>
    public TextRun Characters { get; init; }

    /// <summary>The same characters as a string (made when read, for reports and checks); setting it sets <see cref="Characters"/>.</summary>
    public string? Text
    {
        get => Characters.HasValue ? Characters.ToString() : null;
        init => Characters = new TextRun(value);
    }

    public float FontSize { get; init; }
    public TextAlign Align { get; init; }
    /// <summary>Rotation in degrees around the rectangle's centre.</summary>
    public float Rotation { get; init; }
    /// <summary>When set, draw only inside the clip rectangle (a scrolled list's edge cuts its rows).</summary>
    public bool HasClip { get; init; }
    public Vector2 ClipPosition { get; init; }
    public Vector2 ClipSize { get; init; }
}
