using Volta.Engine.Core;

namespace Volta.Engine.Rendering;

/// <summary>Which point of the text block sits at the object's position.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// Text standing in the world (floating score numbers, names over heroes). It lies in the object's x–y plane and reads
/// correctly from a camera looking along the object's forward; a <see cref="Billboard"/> text turns to face each camera.
/// Drawn unlit, in front of what is behind it.
/// </summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";

    /// <summary>World height of one line of text (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>How the lines of a text of several lines line up with each other.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Billboard { get; set; }
    public bool Enabled { get; set; } = true;

    public bool ShouldDraw => Enabled && !string.IsNullOrEmpty(Text) && GameObject.IsLive && !GameObject.IsRemovalPending && !GameObject.AwaitsSetUp && GameObject.ActiveInHierarchy;

    /// <summary>The anchor as fractions of the block: x 0 left .. 1 right, y 0 top .. 1 bottom.</summary>
    public static (float X, float Y) AnchorFraction(TextAnchor anchor) => ((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
