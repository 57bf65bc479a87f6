using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.UI;
using Volta.Game.Hazards.Forms;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Forms;
using Volta.Game.Scenes.Art.Pickups;
using Volta.Game.Scenes.Art.Sound;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The run's pickup and form pieces that live in the scene: the gold look of the hero's bubble, the shield follower,
/// the gold state's sound loop and, under the pause button, the icon of the enemy kind the hero is collecting toward a form.
/// </summary>
public static class PickupSceneParts
{
    public const string FollowerName = "ShieldFollower";
    public const string PowerDisplayName = "PowerDisplay";
    public const string GoldLoopName = "GoldLoopSound";
    public const float GoldLoopVolume = 0.4f;
    public static readonly Vector2 PowerDisplayPosition = new(0f, 96f);
    public static readonly Vector2 PowerDisplaySize = new(64f, 64f);

    public static void Build(GameHost host, Hero hero, RunHud hud)
    {
        if (hero.ShieldPlayer is { } bubble)
        {
            var tint = bubble.AddComponent<ShieldBubbleTint>();
            tint.Hero = hero;
            tint.Gold = PickupMaterials.GoldBubble();
        }

        // It has no size while the class-wide size factor is 0, as it is for the whole run.
        var follower = host.CreateObject(FollowerName);
        follower.Transform.LocalScale = Vector3.Zero;
        follower.AddComponent<ShieldFollower>().Target = hero.Transform;

        var goldSound = host.CreateObject(GoldLoopName);
        var source = goldSound.AddComponent<AudioSource>();
        source.Clip = PickupSounds.GoldLoop();
        source.Loop = true;
        source.Volume = GoldLoopVolume;
        var goldLoop = goldSound.AddComponent<GoldLoopPlayer>();
        goldLoop.Hero = hero;
        goldLoop.Loop = source;

        BuildPowerDisplay(host, hud);
    }

    /// <summary>Each icon carries its own frame, so nothing shows until the first kill of a form kind.</summary>
    private static void BuildPowerDisplay(GameHost host, RunHud hud)
    {
        var display = host.CreateObject(PowerDisplayName, hud.Canvas.Transform);
        display.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), PowerDisplayPosition, PowerDisplaySize);
        var ui = display.AddComponent<PowerDisplayUI>();
        for (int kind = 0; kind < FormKinds.Count; kind++)
        {
            var icon = host.CreateObject(FormKinds.NameParts[kind] + "Icon", display.Transform);
            icon.AddComponent<UiRect>().Stretch();
            var frame = icon.AddComponent<Panel>();
            frame.Color = UiStyle.PanelFill;
            frame.BorderColor = UiStyle.PanelBorder;
            frame.BorderWidth = UiStyle.PanelBorderWidth;
            frame.CornerRadius = UiStyle.PanelCornerRadius;
            frame.RaycastTarget = false;

            var picture = host.CreateObject("Picture", icon.Transform);
            picture.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PowerDisplaySize - new Vector2(12f));
            var image = picture.AddComponent<Image>();
            image.Texture = FormIcons.For(kind);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            icon.SetActive(false);
            ui.ListEnemyPowers.Add(icon);
        }
    }
}
