/*
 * Covers the legacy menu, the logo screen before it, and two small behaviours used there: the
 * press swell and hiding children at start. Tests load a scene headless, step a frame so its
 * components start, then tap signs at their projected screen positions or feed keys. Results are
 * read from the active scene, the session and the device actions, whose link opener is replaced so
 * that no browser opens.
 */
using Volta.Engine.Input;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Legacy;
using Volta.Game.Scenes.WallRun;
using Volta.Game.Services.Device;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Legacy;

public class LegacyMenuTests
{
    [Theory]
    [InlineData(LegacyMenuScene.WallRunName, WallRunScene.SceneName)]
    [InlineData(LegacyMenuScene.LeaderboardName, SceneNames.HighScores)]
    public void ASignLeadsToItsScreen(string sign, string scene)
    {
        var menu = new LegacyScene(SceneNames.LegacyMenu);
        menu.Step();
        menu.TapObject(sign);
        Assert.Equal(scene, menu.Active);
    }

    [Fact]
    public void PlayOpensTheHubOnItsNormalView()
    {
        // The session starts on the power-up panel, so finding Normal afterwards proves that Play
        // set it rather than left it.
        var menu = new LegacyScene(SceneNames.LegacyMenu, host => host.Session().HubOpeningPanel = MainMenuPanel.PowerUp);
        menu.Step();
        menu.TapObject(LegacyMenuScene.PlayName);
        Assert.Equal(MainMenuPanel.Normal, menu.Host.Session().HubOpeningPanel);
        // A build without the hub scene starts a normal run instead.
        Assert.Equal(menu.Host.Scenes.Exists(SceneNames.ChooseCharacter) ? SceneNames.ChooseCharacter : SceneNames.GamePlay, menu.Active);
    }

    [Fact]
    public void ExitAndEscapeQuitAndMoreGamesOpensItsLink()
    {
        var menu = new LegacyScene(SceneNames.LegacyMenu);
        var opened = new List<Uri>();
        DeviceActions.Of(menu.Host).LinkOpener = link => { opened.Add(link); return true; };
        menu.Step();
        menu.TapObject(LegacyMenuScene.MoreGamesName);
        Assert.Equal(new Uri(LegacyMenuScene.MoreGamesLink), Assert.Single(opened));
        // Opening the link must neither quit the game nor leave the menu. This is checked before
        // Exit is tapped, because that raises the quit flag.
        Assert.False(DeviceActions.Of(menu.Host).QuitRequested);
        Assert.Equal(SceneNames.LegacyMenu, menu.Active);

        menu.TapObject(LegacyMenuScene.ExitName);
        Assert.True(DeviceActions.Of(menu.Host).QuitRequested);

        // Escape needs a menu of its own, since the first host already has its quit request set.
        var other = new LegacyScene(SceneNames.LegacyMenu);
        other.Input.Press(Key.Escape);
        other.Step();
        Assert.True(DeviceActions.Of(other.Host).QuitRequested);
    }

    [Fact]
    public void TheLogoLeavesForTheMenuAfterTwoSecondsOrAtATap()
    {
        var logo = new LegacyScene(SceneNames.Logo);
        // 115 frames are about 1.92 seconds, just short of the two-second limit; ten more make
        // about 2.08 and pass it.
        logo.Step(115);
        Assert.Equal(SceneNames.Logo, logo.Active);
        logo.Step(10);
        Assert.Equal(SceneNames.LegacyMenu, logo.Active);

        var tapped = new LegacyScene(SceneNames.Logo);
        // The tap comes after three frames, long before the timeout, so only the tap can explain
        // the change of scene.
        tapped.Step(3);
        tapped.Input.Tap();
        tapped.Step(2);
        Assert.Equal(SceneNames.LegacyMenu, tapped.Active);
    }

    /// <summary>
    /// The starts run from almost invisible to almost opaque, so a fade that stalls near zero or
    /// overshoots one would be caught.
    /// </summary>
    [Theory]
    [InlineData(0.0001f)]
    [InlineData(0.02f)]
    [InlineData(0.9f)]
    public void TheLogoIsFullyShownWithinAFewFramesWhateverItStartsAt(float start)
    {
        var logo = new LegacyScene(SceneNames.Logo);
        var screen = logo.Host.FindObjectOfType<LogoScreen>()!;
        // The opacity is set after loading but before the first frame, so the fade begins from
        // this value.
        screen.Opacity = start;
        logo.Step(16);
        Assert.Equal(1f, screen.Opacity);
        // The picture's own alpha is checked as well, because the opacity has to be carried over
        // to what is drawn.
        Assert.Equal(1f, screen.Picture[0].Color.A);
    }

    [Fact]
    public void APressedSignSwellsAndGoesBackWhenLetGo()
    {
        var menu = new LegacyScene(SceneNames.LegacyMenu);
        menu.Step();
        var sign = menu.Host.Find(LegacyMenuScene.MoreGamesName)!;
        var rest = sign.Transform.LocalScale;
        // The sign is a 3D object, so its position is projected through the main camera to find
        // where the pointer must rest.
        var at = menu.Host.Visibility.MainCamera!.WorldToScreenPoint(sign.Transform.Position);
        menu.Input.Pointer = new System.Numerics.Vector2(at.X, at.Y);
        var hold = new HoldInput(menu);
        hold.Down();
        // Half a second lets the scale settle; the comparison then allows for two decimals of
        // rounding.
        menu.Step(30);
        Assert.Equal(rest.X * PressScaleFeedback.PressedScale, sign.Transform.LocalScale.X, 2);
        hold.Up();
        menu.Step(30);
        Assert.Equal(rest.X, sign.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void HideChildrenSwitchesOffEveryDirectChild()
    {
        var menu = new LegacyScene(SceneNames.LegacyMenu);
        var parent = menu.Host.CreateObject("SoundPieces");
        var a = menu.Host.CreateObject("A", parent.Transform);
        var b = menu.Host.CreateObject("B", parent.Transform);
        var grandchild = menu.Host.CreateObject("C", a.Transform);
        parent.AddComponent<HideChildrenOnStart>();
        menu.Step();
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // Only direct children are switched off. The grandchild keeps its own active flag,
        // although its inactive parent hides it.
        Assert.True(grandchild.ActiveSelf);
        Assert.True(parent.ActiveSelf);
    }

    /// <summary>Holds the pointer button down across frames, on top of the tap input's pointer.</summary>
    private sealed class HoldInput(LegacyScene scene)
    {
        /// <summary>
        /// The button stays down until Up is fed, unlike a tap, so the sign can be watched while it
        /// is held.
        /// </summary>
        public void Down() => scene.Input.Feed(input => input.FeedPointerButton(0, true));
        public void Up() => scene.Input.Feed(input => input.FeedPointerButton(0, false));
    }
}
