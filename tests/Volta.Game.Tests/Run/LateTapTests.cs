using Volta.Game.Progress;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run;

public class LateTapTests
{
    [Theory]
    // (setting on?, frames into the 20-frame leap when the second tap comes) → a second leap on landing?
    [InlineData(false, 17, false)] // the plain rule: a tap in the air is dropped
    [InlineData(true, 17, true)]   // kept: its last 100 ms
    [InlineData(true, 8, false)]   // too early even with the setting: dropped
    public void A_tap_in_the_last_moment_of_a_leap_is_kept_for_the_landing_only_when_chosen(bool keep, int tapAtFrame, bool leapsAgain)
    {
        var run = new RunScene(p => p.SetInt(ProgressKeys.IsKeepLateTap, keep ? 1 : 0));
        run.StepUntilEntranceEnds();
        run.Step();
        run.Input.Tap();
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);

        run.Step(tapAtFrame - 1);
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        run.Input.Tap();
        // Past the first landing (frame 20), well before a second leap would land.
        run.Step(24 - tapAtFrame);

        Assert.Equal(leapsAgain ? Hero.LeftToRightJump : "", run.ClipPlaying);
        Assert.Equal(!leapsAgain, run.Hero.IsLeft);
    }
}
