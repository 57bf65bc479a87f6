using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>Where a rectangle lands on screen once scaled and turned, for drawing.</summary>
internal readonly record struct UiDrawRect(Vector2 Position, Vector2 Size, float Rotation, float ScaleX, float ScaleY);

/// <summary>
/// One interface object as laid out: its rectangle in its parent's frame, the mapping of that frame to the screen
/// (this object's and its parents' scales and turns), the tint handed down by buttons and the clip of scroll lists.
/// </summary>
internal readonly struct UiNode
{
    public readonly ScreenRect Layout;
    public readonly Matrix3x2 ToScreen;
    public readonly Color Tint;
    public readonly bool HasClip;
    public readonly ScreenRect Clip;
    private readonly bool _clipsChildren;

    private UiNode(ScreenRect layout, Matrix3x2 toScreen, Color tint, bool hasClip, ScreenRect clip, bool clipsChildren)
    {
        Layout = layout;
        ToScreen = toScreen;
        Tint = tint;
        HasClip = hasClip;
        Clip = clip;
        _clipsChildren = clipsChildren;
    }

    public static UiNode Root => new(Canvas.ReferenceRect, Matrix3x2.Identity, Color.White, false, default, false);

    private bool Turned => ToScreen.M12 != 0f || ToScreen.M21 != 0f;

    public ScreenRect Bounds => BoundsOf(Layout);

    /// <summary>Outside the clip of an enclosing scroll list: neither drawn nor hit.</summary>
    public bool IsClippedAway => HasClip && !Clip.Overlaps(Bounds);

    public UiNode ChildFor(GameObject child)
    {
        var rect = child.GetComponent<UiRect>();
        ScreenRect layout;
        Vector2 pivot;
        if (rect is null) { layout = Layout; pivot = layout.Center; }
        else { layout = rect.PlaceIn(Layout); pivot = layout.Min + rect.Pivot * layout.Size; }

        var button = child.GetComponent<Button>();
        bool shaped = LocalMatrix(child.Transform, button?.CurrentScale ?? 1f, layout, pivot, out var local);
        var toScreen = shaped ? local * ToScreen : ToScreen;
        var tint = button is null ? Tint : Tint * button.CurrentTint;

        bool hasClip = HasClip;
        var clip = Clip;
        if (_clipsChildren)
        {
            var own = Bounds;
            clip = hasClip ? clip.Intersection(own) : own;
            hasClip = true;
        }
        return new UiNode(layout, toScreen, tint, hasClip, clip, child.GetComponent<ScrollList>() is not null);
    }

    /// <summary>True when the point on screen falls inside this object's (possibly turned) rectangle and its clip.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (HasClip && !Clip.Contains(screenPoint)) return false;
        if (!Turned) return Bounds.Contains(screenPoint);
        if (!Matrix3x2.Invert(ToScreen, out var inverse)) return false;
        return Layout.Contains(Vector2.Transform(screenPoint, inverse));
    }

    /// <summary>A point on screen in this object's layout frame (the frame of <see cref="Layout"/>).</summary>
    public bool TryToLayout(Vector2 screenPoint, out Vector2 layoutPoint)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse)) { layoutPoint = default; return false; }
        layoutPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public ScreenRect BoundsOf(ScreenRect r)
    {
        var a = Vector2.Transform(r.Min, ToScreen);
        var b = Vector2.Transform(r.Max, ToScreen);
        if (!Turned) return ScreenRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        var c = Vector2.Transform(new Vector2(r.Right, r.Y), ToScreen);
        var d = Vector2.Transform(new Vector2(r.X, r.Bottom), ToScreen);
        return ScreenRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>A rectangle of the layout frame as the drawing back end takes it: unturned corner and size, plus a turn around its centre.</summary>
    public UiDrawRect ToDraw(ScreenRect r)
    {
        if (!Turned)
        {
            var b = BoundsOf(r);
            return new UiDrawRect(b.Min, b.Size, 0f, MathF.Abs(ToScreen.M11), MathF.Abs(ToScreen.M22));
        }
        float sx = new Vector2(ToScreen.M11, ToScreen.M12).Length();
        float sy = new Vector2(ToScreen.M21, ToScreen.M22).Length();
        var size = r.Size * new Vector2(sx, sy);
        var centre = Vector2.Transform(r.Center, ToScreen);
        float degrees = MathF.Atan2(ToScreen.M12, ToScreen.M11) * EulerMath.Rad2Deg;
        return new UiDrawRect(centre - size * 0.5f, size, degrees, sx, sy);
    }

    /// <summary>The object's scale and z turn around its pivot, after a button's press shrink around its centre.</summary>
    private static bool LocalMatrix(Transform t, float pressScale, ScreenRect layout, Vector2 pivot, out Matrix3x2 m)
    {
        var s = t.LocalScale;
        var q = t.LocalRotation;
        float radians = q == Quaternion.Identity ? 0f : EulerMath.FromQuaternion(q).Z * EulerMath.Deg2Rad;
        bool scaled = s.X != 1f || s.Y != 1f;
        if (pressScale == 1f && !scaled && radians == 0f) { m = Matrix3x2.Identity; return false; }
        m = pressScale == 1f ? Matrix3x2.Identity : Matrix3x2.CreateScale(pressScale, layout.Center);
        if (scaled) m *= Matrix3x2.CreateScale(s.X, s.Y, pivot);
        if (radians != 0f) m *= Matrix3x2.CreateRotation(radians, pivot);
        return true;
    }
}

/// <summary>Lays out one object on demand by walking up to its canvas.</summary>
internal static class UiLayout
{
    public static UiNode Resolve(GameObject obj)
    {
        if (obj.GetComponent<Canvas>() is not null) return UiNode.Root;
        var parent = obj.Transform.Parent;
        var parentNode = parent is null ? UiNode.Root : Resolve(parent.GameObject);
        return parentNode.ChildFor(obj);
    }
}
