using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Hud;

namespace Volta.Game.Scenes.Pvp;

/// <summary>
/// The rival's name and hearts on a magenta-edged chip under the player's own hearts, so the race can be read at a
/// glance. A heart the rival loses just dims: the screen shakes only for the player's own.
/// </summary>
public sealed class RivalHeartsHud : Behaviour
{
    public const string PanelName = "RivalHeartsPanel";
    public const string NameTextName = "RivalName_Txt";
    public const string HeartPrefix = "RivalHeart_Img";
    public const float HeartSize = 28f;
    public const float Gap = 4f;

    public Hero? Rival;
    public Image[] Hearts = Array.Empty<Image>();

    /// <summary>How many hearts the chip shows lit.</summary>
    public int Shown { get; private set; } = -1;

    public static RivalHeartsHud Build(GameHost host, Transform runCanvas, Hero rival, string name)
    {
        int count = Math.Max(1, rival.NumberHeartPlayer);
        var panel = host.CreateObject(PanelName, runCanvas);
        panel.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-16f, 204f), new Vector2(220f, 44f));
        var face = panel.AddComponent<Panel>();
        face.Color = UiStyle.PanelFill;
        face.BorderColor = Palette.NeonMagenta;
        face.BorderWidth = UiStyle.PanelBorderWidth;
        face.CornerRadius = UiStyle.PanelCornerRadius;
        face.RaycastTarget = false;

        var label = host.CreateObject(NameTextName, panel.Transform);
        label.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(100f, 36f), new Vector2(0f, 0.5f));
        var text = label.AddComponent<Text>();
        text.Value = name;
        text.FontSize = 20f;
        text.Align = TextAlign.Left;
        text.Color = Palette.NeonMagenta;
        text.ShadowColor = UiStyle.ShadowColor;

        var hearts = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var obj = host.CreateObject(HeartPrefix + (i + 1), panel.Transform);
            obj.AddComponent<UiRect>().Place(new Vector2(1f, 0.5f), new Vector2(-10f - (count - 1 - i) * (HeartSize + Gap), 0f),
                new Vector2(HeartSize, HeartSize), new Vector2(1f, 0.5f));
            var image = obj.AddComponent<Image>();
            image.Texture = HudPictures.Heart();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            hearts[i] = image;
        }

        var hud = panel.AddComponent<RivalHeartsHud>();
        hud.Rival = rival;
        hud.Hearts = hearts;
        return hud;
    }

    protected override void Update()
    {
        // Once the rival is gone the chip keeps what it last showed.
        int now = Rival.Exists() ? Math.Max(0, Rival!.NumberHeartPlayer) : Math.Max(0, Shown);
        if (now == Shown) return;
        for (int i = 0; i < Hearts.Length; i++) Hearts[i].Color = i < now ? Color.White : HudColours.LostHeart;
        Shown = now;
    }
}
