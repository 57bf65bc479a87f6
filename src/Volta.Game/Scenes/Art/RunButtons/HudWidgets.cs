using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.GamePlay;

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

    // The HUD places everything by its anchor corner; the pieces themselves are the overlay panels' own.

    /// <summary>A rounded translucent panel; taps on its labels reach the game.</summary>
    public static GameObject Panel(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        PanelWidgets.Card(host, name, parent, anchor, position, size, anchor, UiStyle.PanelFill, UiStyle.PanelCornerRadius);

    public static Text Label(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align, string value) =>
        PanelWidgets.Label(host, name, parent, anchor, position, size, anchor, fontSize, align, value);

    public static Image Icon(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Texture2D picture) =>
        PanelWidgets.Icon(host, name, parent, anchor, position, size, picture, anchor);

    /// <summary>A button face with its outline; the caption and icon go on top of it.</summary>
    public static GameObject Button(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool secondary) =>
        PanelWidgets.Face(host, name, parent, anchor, position, size, anchor, !secondary, UiStyle.PanelCornerRadius, "Shine", 0.36f,
            UiStyle.PanelCornerRadius - 6f).GameObject;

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
