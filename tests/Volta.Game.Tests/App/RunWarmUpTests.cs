/*
 * Checks the warm-up that plays a run scene ahead of the real one. Play reports how many frames it
 * got through, and SceneFor picks the scene to warm from the one the session opens on: a run scene
 * maps to itself, while the splash and menu scenes map to GamePlay.
 */
using Volta.App.Startup;
using Volta.Game.Shared;

namespace Volta.Game.Tests.App;

public class RunWarmUpTests
{
    [Theory]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.Pvp)]
    [InlineData(SceneNames.ModeMusic)]
    public void EveryRunSceneCanBeWarmedOnAHostOfItsOwn(string scene)
    {
        Assert.Equal(RunWarmUp.Frames, RunWarmUp.Play(scene).Frames);
    }

    [Theory]
    [InlineData(SceneNames.Splash, SceneNames.GamePlay)]
    [InlineData(SceneNames.MainMenu, SceneNames.GamePlay)]
    [InlineData(SceneNames.GamePlay, SceneNames.GamePlay)]
    [InlineData(SceneNames.Pvp, SceneNames.Pvp)]
    [InlineData(SceneNames.ModeMusic, SceneNames.ModeMusic)]
    public void ASessionWarmsTheRunItOpensOnOrTheOneBehindTheMenus(string start, string warmed) =>
        Assert.Equal(warmed, RunWarmUp.SceneFor(start));

    [Fact]
    public void ACancelledWarmUpStopsAtOnce()
    {
        using var stop = new CancellationTokenSource();
        stop.Cancel();
        // The token is already cancelled when Play starts, so it must be looked at before the
        // first frame. A check after the frame would give 1.
        Assert.Equal(0, RunWarmUp.Play(SceneNames.GamePlay, stop.Token).Frames);
    }
}
