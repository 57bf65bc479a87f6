using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>
/// Where an interface object sits inside its parent's rectangle, in reference pixels (y down).
/// Anchors and pivot are fractions of a rectangle, (0, 0) its top-left corner and (1, 1) its bottom-right.
/// Per axis, with the parent rectangle P:
/// <code>
/// size  = (AnchorMax − AnchorMin) × P.size + Size
/// pivot = P.min + lerp(AnchorMin, AnchorMax, Pivot) × P.size + AnchoredPosition
/// min   = pivot − Pivot × size
/// </code>
/// So when the two anchors meet, the rectangle has exactly <see cref="Size"/> and its pivot sits at the anchor point
/// moved by <see cref="AnchoredPosition"/>; when they are apart, it stretches with the parent and <see cref="Size"/> is
/// added to the stretched span (negative to inset; see <see cref="Stretch"/>).
/// The object's <see cref="Transform.LocalScale"/> (x, y) and its z rotation apply around the pivot and carry over to
/// the children (positive degrees turn clockwise on screen); a held button shrinks around its centre. The transform's position is not used.
/// An interface object without a <see cref="UiRect"/> covers its parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Bounds on screen now, after the scales and rotations of this object and its parents.</summary>
    public ScreenRect Rect => UiLayout.Resolve(GameObject).Bounds;

    /// <summary>A fixed-size rectangle whose pivot is the anchor itself: (0, 0) measures from the parent's top-left corner, (1, 1) from its bottom-right, (0.5, 0.5) from its centre.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size) => Place(anchor, position, size, anchor);

    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given distances from each edge.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>This rectangle inside <paramref name="parent"/>, before any scale or rotation.</summary>
    public ScreenRect PlaceIn(ScreenRect parent)
    {
        var pSize = parent.Size;
        var size = Vector2.Max(Vector2.Zero, (AnchorMax - AnchorMin) * pSize + Size);
        var pivot = parent.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * pSize + AnchoredPosition;
        var min = pivot - Pivot * size;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }
}
