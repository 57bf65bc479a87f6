using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Art.RunButtons;

/// <summary>
/// The run interface's building blocks in the game's one style: rounded translucent panels, outlined labels, icons,
/// gold-orange (primary) or blue (secondary) buttons with a dark outline, and countdown bars.
/// </summary>
public static class HudWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public const float BarHeight = 10f;
    public static readonly Color BarTrack = Color.FromHex("#1a0c00a0");
    public static readonly Color BarFill = Color.FromHex("#fff4c8");
    public static readonly Color LabelOutline = Color.FromHex("#2a1400");

    public static GameObject Panel(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        var panel = obj.AddComponent<Panel>();
        panel.Color = UiStyle.PanelFill;
        panel.BorderColor = UiStyle.PanelBorder;
        panel.BorderWidth = UiStyle.PanelBorderWidth;
        panel.CornerRadius = UiStyle.PanelCornerRadius;
        // Taps on the labels must reach the game.
        panel.RaycastTarget = false;
        return obj;
    }

    public static Text Label(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align, string value)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size, anchor);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        text.Color = UiStyle.TextColor;
        text.ShadowColor = UiStyle.ShadowColor;
        return text;
    }

    public static Image Icon(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Texture2D picture)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, new Vector2(size, size), anchor);
        var image = obj.AddComponent<Image>();
        image.Texture = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button face with its outline; the caption and icon go on top of it.</summary>
    public static GameObject Button(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool secondary)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        var face = obj.AddComponent<Panel>();
        face.Color = secondary ? UiStyle.SecondaryButton : UiStyle.PrimaryButton;
        face.BorderColor = secondary ? UiStyle.SecondaryOutline : UiStyle.PrimaryOutline;
        face.BorderWidth = UiStyle.ButtonOutlineWidth;
        face.CornerRadius = UiStyle.PanelCornerRadius;
        obj.AddComponent<Button>();

        // A lighter band across the top half gives the face some depth.
        var shine = host.CreateObject(name + "Shine", obj.Transform);
        shine.AddComponent<UiRect>().Place(Top, new Vector2(0f, 6f), new Vector2(size.X - 16f, size.Y * 0.36f), Top);
        var band = shine.AddComponent<Panel>();
        band.Color = new Color(1f, 1f, 1f, 0.16f);
        band.BorderWidth = 0f;
        band.CornerRadius = UiStyle.PanelCornerRadius - 6f;
        band.RaycastTarget = false;
        return obj;
    }

    /// <summary>A caption on a button: white with a dark outline so it reads on gold and on blue.</summary>
    public static Text Caption(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align, string value)
    {
        var text = Label(host, name, parent, anchor, position, size, fontSize, align, value);
        text.OutlineColor = LabelOutline;
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A dark track along the bottom of a button with the fill image on it, empty at the start.</summary>
    public static Image CountdownBar(GameHost host, string imageName, Transform button, float buttonWidth)
    {
        var track = host.CreateObject(imageName + "Track", button);
        track.AddComponent<UiRect>().Place(Bottom, new Vector2(0f, -9f), new Vector2(buttonWidth - 24f, BarHeight), Bottom);
        var back = track.AddComponent<Panel>();
        back.Color = BarTrack;
        back.BorderWidth = 0f;
        back.CornerRadius = BarHeight * 0.5f;
        back.RaycastTarget = false;

        var fillObject = host.CreateObject(imageName, track.Transform);
        fillObject.AddComponent<UiRect>().Stretch(1f, 1f, 1f, 1f);
        var fill = fillObject.AddComponent<Image>();
        fill.Color = BarFill;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
