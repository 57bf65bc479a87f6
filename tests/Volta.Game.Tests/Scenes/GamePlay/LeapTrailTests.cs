/*
 * Steps a headless run through one leap and counts the trail's active child objects before, during
 * and after it.
 */
using Volta.Game.Run.Autoplay;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes.GamePlay;

public class LeapTrailTests
{
    private static int Shown(RunScene run) =>
        run.Host.Find(LeapTrail.ObjectName)!.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    [Fact]
    public void The_trail_shows_only_while_the_hero_leaps_and_is_gone_soon_after_it_lands()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step(30);
        Assert.Equal(0, Shown(run));

        run.Input.Tap();
        run.Step(8);
        Assert.True(Shown(run) > 4);

        // The cast drops any part frame, so four more frames carry the wait past the last puff.
        run.Step((int)((LeapChoice.LeapSeconds + LeapTrail.PuffLife) * 60) + 4);
        Assert.Equal(0, Shown(run));
    }
}
