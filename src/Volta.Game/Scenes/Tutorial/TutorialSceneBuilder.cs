/*
 * Sets up the tutorial's scenery, hero, hidden bees and UI, and hands the moving parts to one
 * TutorialControl. The control is created before the bees and buttons because they are added to
 * its list or bound to its methods. From then on the control does the work: a tap anywhere calls
 * PressTutorial, which counts taps, changes the instruction line, shows or hides the hint and
 * reveals a bee after a short wait, while skip goes straight to its Finish.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Enemies;
using Volta.Game.Scenes.Art.Heroes;
using Volta.Game.Scenes.Menus;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Tutorial;

/// <summary>
/// The tutorial: the shaft's two walls with the hero on the right one, three bees that come one per tap, a hint to
/// tap, the instruction line, and skip.
/// </summary>
public sealed class TutorialSceneBuilder : ISceneBuilder
{
    public const string TapButtonName = "Tutorial_Btn";
    public const string SkipButtonName = "Skip_Btn";
    public const string HintName = "TouchToKillEnemy";

    /// <summary>Where the three bees hover, on alternate walls, climbing the shaft.</summary>
    public static readonly Vector3[] BeePositions = [new(-6.2f, -6f, -5f), new(6.2f, 0f, -5f), new(-6.2f, 6f, -5f)];

    public string Name => SceneNames.Tutorial;

    public void Build(GameHost host)
    {
        MenuScenery.Build(host);
        WallArt.BuildWall(host, null, left: true);
        WallArt.BuildWall(host, null, left: false);

        var hero = host.CreateObject("TutorialHero");
        hero.Transform.LocalPosition = new Vector3(7.4f, -12f, -5f);
        hero.Transform.LocalRotation = EulerMath.ToQuaternion(0f, -90f, 0f);
        hero.Transform.LocalScale = new Vector3(1.7f);
        HeroLooks.Build(host, hero.Transform, 0, detail: HeroDetail.Run);

        var control = host.CreateObject("TutorialControl").AddComponent<TutorialControl>();
        for (int i = 0; i < BeePositions.Length; i++)
        {
            var bee = host.CreateObject("TutorialBee" + i);
            bee.Transform.LocalPosition = BeePositions[i];
            // Bees on the left wall (negative X) face right and the one on the right wall faces
            // left, so all look into the shaft.
            BeeLook.Dress(host, bee, facingRight: BeePositions[i].X < 0f);
            bee.AddComponent<LookBob>();
            // Bees start hidden. The control reveals them by list index, tap count minus one, so
            // the order in BeePositions is the order in which they come.
            bee.SetActive(false);
            control.ListEnemy.Add(bee);
        }

        var canvas = host.CreateObject("TutorialCanvas");
        canvas.AddComponent<Canvas>();
        var c = canvas.Transform;

        var tap = host.CreateObject(TapButtonName, c);
        tap.AddComponent<UiRect>().Stretch();
        var catcher = tap.AddComponent<Image>();
        // Fully transparent: the image is there to give the stretched button a surface that takes
        // taps over the whole canvas.
        catcher.Color = new Volta.Engine.Rendering.Color(0f, 0f, 0f, 0f);
        var tapButton = tap.AddComponent<Button>();
        // A scale of 1 keeps this screen-wide button from changing size when pressed.
        tapButton.PressedScale = 1f;
        tapButton.OnClick.AddListener(control.PressTutorial);

        var card = Card(host, "TutorialCard", c, Top, new Vector2(0f, 120f), new Vector2(524f, 150f));
        Label(host, "TutorialCaption_Txt", card.Transform, Top, new Vector2(0f, 34f), new Vector2(440f, 34f), 26f, TextAlign.Center,
            "TUTORIAL", Palette.NeonCyan, outlined: true);
        // This opening text stays until the first tap, when PressTutorial writes the first kill
        // instruction into the same label.
        control.TutorialText = Label(host, "Tutorial_Txt", card.Transform, Top, new Vector2(0f, 94f), new Vector2(500f, 40f), 18f,
            TextAlign.Center, "Tap anywhere to begin");

        var hint = host.CreateObject(HintName, c);
        hint.AddComponent<UiRect>().Place(Top, new Vector2(0f, 760f), new Vector2(360f, 90f), Middle);
        hint.AddComponent<PanelIntro>();
        var pill = hint.AddComponent<Panel>();
        pill.Color = Palette.NeonMagenta.WithAlpha(0.85f);
        pill.BorderColor = Palette.TextWhite.WithAlpha(0.8f);
        // Half of the hint's height of 90, which makes its ends fully round.
        pill.CornerRadius = 45f;
        pill.RaycastTarget = false;
        Label(host, "HintLabel_Txt", hint.Transform, Middle, Vector2.Zero, new Vector2(340f, 70f), 34f, TextAlign.Center,
            "TAP TO KILL!", outlined: true);
        // Hidden until the first tap; the control hides it again on the fourth.
        hint.SetActive(false);
        control.TouchToKillEnemy = hint;

        Button(host, SkipButtonName, c, Top, new Vector2(190f, 900f), new Vector2(140f, 64f), primary: false, caption: "SKIP", fontSize: 28f)
            .OnClick.AddListener(control.PressSkip);
    }
}
