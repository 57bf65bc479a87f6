/*
 * Drives Escape through the input source and reads the outcome from the clock scale and the pause
 * panel. Health decides which way it goes: a live run stops, while a run whose health is 0 keeps
 * its time scale of 1 and its panel hidden.
 */
using Volta.Game.Shared;
using Volta.Engine.Input;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run;

public class PauseKeyTests
{
    [Fact]
    public void Escape_pauses_a_live_run_like_the_pause_button()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Input.Press(Key.Escape);
        run.Step();
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.True(run.Host.FindIncludingInactive("PauseChildPanel")!.ActiveInHierarchy);
        Assert.Equal("", run.ClipPlaying);
    }

    [Fact]
    public void Escape_after_the_run_has_ended_changes_nothing()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Host.Run().Health = 0;
        run.Input.Press(Key.Escape);
        run.Step();
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.Host.FindIncludingInactive("PauseChildPanel")!.ActiveInHierarchy);
    }
}
