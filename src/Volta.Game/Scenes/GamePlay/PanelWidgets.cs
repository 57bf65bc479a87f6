using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The pieces the run's overlay panels are made of, in the game's one style: cards, labels, icons and buttons.
/// Every position is the centre of the piece, measured from its anchor point in the parent.
/// </summary>
internal static class PanelWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static readonly Color BackdropColor = Color.FromHex("#050712b8");
    /// <summary>Overlay cards are less see-through than the run's small labels, so busy scenery does not show through the figures.</summary>
    public static readonly Color CardFill = Color.FromHex("#121734ee");
    public static readonly Color NumberOutline = Color.FromHex("#0a0c1c");
    public static readonly Color StatFill = Color.FromHex("#1c2346d8");

    public const float CaptionFontSize = 22f;
    public const float ButtonFontSize = 30f;

    /// <summary>A dim layer over the whole screen that catches every tap, so nothing under it reacts.</summary>
    public static GameObject Backdrop(GameHost host, string name, Transform parent)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        var dim = obj.AddComponent<Panel>();
        dim.Color = BackdropColor;
        dim.BorderWidth = 0f;
        dim.CornerRadius = 0f;
        return obj;
    }

    /// <summary>A dark translucent rounded card with a light border; taps on it go to the layer below.</summary>
    public static GameObject Card(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color? fill = null, float radius = 28f) =>
        Card(host, name, parent, anchor, position, size, Middle, fill ?? CardFill, radius);

    /// <summary>The same card placed by <paramref name="pivot"/> (the run's HUD places its panels by their anchor corner).</summary>
    public static GameObject Card(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2 pivot, Color fill, float radius)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size, pivot);
        var panel = obj.AddComponent<Panel>();
        panel.Color = fill;
        panel.BorderColor = UiStyle.PanelBorder;
        panel.BorderWidth = UiStyle.PanelBorderWidth;
        panel.CornerRadius = radius;
        panel.RaycastTarget = false;
        return obj;
    }

    public static Text Label(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align, string value, Color? color = null, bool outlined = false) =>
        Label(host, name, parent, anchor, position, size, Middle, fontSize, align, value, color, outlined);

    public static Text Label(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2 pivot, float fontSize, TextAlign align, string value, Color? color = null, bool outlined = false)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size, pivot);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        text.Color = color ?? UiStyle.TextColor;
        text.ShadowColor = UiStyle.ShadowColor;
        if (outlined)
        {
            text.OutlineColor = NumberOutline;
            text.OutlineWidth = MathF.Max(2f, fontSize / 22f);
        }
        return text;
    }

    public static Image Icon(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Texture2D picture) =>
        Icon(host, name, parent, anchor, position, size, picture, Middle);

    public static Image Icon(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Texture2D picture,
        Vector2 pivot)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, new Vector2(size, size), pivot);
        var image = obj.AddComponent<Image>();
        image.Texture = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A button face with an optional mark and caption: gold-orange with a dark outline when primary, blue otherwise.
    /// With both a mark and a caption, the mark sits at the left and the caption fills the rest.
    /// </summary>
    public static Button Button(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        bool primary, string caption = "", Texture2D? mark = null, float fontSize = ButtonFontSize, float radius = 22f)
    {
        var button = Face(host, name, parent, anchor, position, size, Middle, primary, radius, "Gloss", 0.38f, radius * 0.6f);
        var obj = button.GameObject;

        float markSize = MathF.Min(size.Y - 20f, 56f);
        if (mark is not null)
        {
            var markAnchor = caption.Length == 0 ? Middle : Left;
            var markPosition = caption.Length == 0 ? Vector2.Zero : new Vector2(16f + markSize * 0.5f, 0f);
            Icon(host, name + "Mark", obj.Transform, markAnchor, markPosition, markSize, mark);
        }
        if (caption.Length > 0)
        {
            float inset = mark is null ? 0f : markSize + 12f;
            var label = Label(host, name + "Label", obj.Transform, Middle, new Vector2(inset * 0.5f, 0f),
                new Vector2(size.X - inset - 16f, size.Y), fontSize, TextAlign.Center, caption, outlined: true);
            label.OutlineColor = primary ? UiStyle.PrimaryOutline : UiStyle.SecondaryOutline;
        }
        return button;
    }

    /// <summary>
    /// A button face: gold-orange with a dark outline when primary, blue otherwise, with a lighter band across its top
    /// (the child <paramref name="glossSuffix"/>) that gives it some depth. Captions and marks go on top of it.
    /// </summary>
    public static Button Face(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot,
        bool primary, float radius, string glossSuffix, float glossShare, float glossRadius)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size, pivot);
        var face = obj.AddComponent<Panel>();
        face.Color = primary ? UiStyle.PrimaryButton : UiStyle.SecondaryButton;
        face.BorderColor = primary ? UiStyle.PrimaryOutline : UiStyle.SecondaryOutline;
        face.BorderWidth = UiStyle.ButtonOutlineWidth;
        face.CornerRadius = radius;
        var button = obj.AddComponent<Button>();

        var gloss = host.CreateObject(name + glossSuffix, obj.Transform);
        gloss.AddComponent<UiRect>().Place(Top, new Vector2(0f, 6f), new Vector2(size.X - 16f, size.Y * glossShare), Top);
        var band = gloss.AddComponent<Panel>();
        band.Color = new Color(1f, 1f, 1f, 0.16f);
        band.BorderWidth = 0f;
        band.CornerRadius = glossRadius;
        band.RaycastTarget = false;
        return button;
    }
}
