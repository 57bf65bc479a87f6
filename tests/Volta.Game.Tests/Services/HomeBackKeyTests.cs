/*
 * Checks what Escape does on the home screen and in a run. HomeBackKey is added to a ResultsScene
 * host to stand for the home screen; the outcome is read from DeviceActions and the panels. Each
 * test presses the key and then steps once, since input is acted on during a step.
 */
using Volta.Engine.Input;
using Volta.Game.Services;
using Volta.Game.Services.Device;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Services;

public class HomeBackKeyTests
{
    [Fact]
    public void Escape_on_the_home_screen_asks_to_quit()
    {
        var scene = new ResultsScene();
        scene.Host.CreateObject("Home").AddComponent<HomeBackKey>();
        scene.Step();
        scene.Input.Press(Key.Escape);
        scene.Step();
        Assert.True(DeviceActions.Of(scene.Host).QuitRequested);
    }

    [Fact]
    public void Escape_on_the_home_screen_with_the_promotion_up_closes_the_panel_and_does_not_quit()
    {
        var scene = new ResultsScene();
        scene.Host.CreateObject("Home").AddComponent<HomeBackKey>();
        var promotion = Volta.Game.Services.Promotion.CrossPromotionBuilder.Build(scene.Host);
        scene.Step(2);
        // The panel must be up before the press, or Escape would ask to quit instead.
        Assert.True(promotion.SecondGamePanel!.ActiveSelf);

        scene.Input.Press(Key.Escape);
        scene.Step();

        Assert.False(promotion.SecondGamePanel.ActiveSelf);
        Assert.False(DeviceActions.Of(scene.Host).QuitRequested);
    }

    /// <summary>
    /// No HomeBackKey is added here, so the run's own handling of Escape is what gets tested.
    /// </summary>
    [Fact]
    public void Escape_in_a_run_pauses_and_never_quits()
    {
        var scene = new ResultsScene();
        scene.StepSeconds(2.0);
        scene.Input.Press(Key.Escape);
        scene.Step();
        Assert.False(DeviceActions.Of(scene.Host).QuitRequested);
        Assert.True(scene.PausePanel.ActiveSelf);
    }
}
