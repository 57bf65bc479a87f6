/*
 * Taps through the tutorial scene and checks its text, its enemies and its exit. Each tap raises a
 * count and starts a short wait; when the wait ends, the enemy for the count at that moment
 * appears. The first test lets each wait finish, while the second taps again before it does.
 */
using Volta.Game.Scenes.Tutorial;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class TutorialTests
{
    [Fact]
    public void Each_tap_brings_the_next_enemy_after_a_short_wait_and_the_fourth_says_how_to_finish()
    {
        var menu = new MenuHost(SceneNames.Tutorial);
        var tutorial = menu.Control<TutorialControl>();

        for (int tap = 0; tap < 3; tap++)
        {
            menu.Click(TutorialSceneBuilder.TapButtonName);
            // KillText takes the number of taps made so far, while ListEnemy starts at 0: the
            // first tap pairs KillText(1) with ListEnemy[0].
            Assert.Equal(TutorialControl.KillText(tap + 1), tutorial.TutorialText!.Value);
            Assert.True(tutorial.TouchToKillEnemy!.ActiveSelf);
            Assert.False(tutorial.ListEnemy[tap]!.ActiveSelf);
            // Rounds up to 26 frames, enough for the wait to end before the next tap.
            menu.StepSeconds(0.42);
            Assert.True(tutorial.ListEnemy[tap]!.ActiveSelf);
        }

        menu.Click(TutorialSceneBuilder.TapButtonName);
        Assert.Equal(TutorialControl.FinishText, tutorial.TutorialText!.Value);
        Assert.False(tutorial.TouchToKillEnemy!.ActiveSelf);
        // The fourth tap only changes the text; leaving takes a fifth.
        Assert.Equal(SceneNames.Tutorial, menu.Scene);

        menu.Click(TutorialSceneBuilder.TapButtonName);
        Assert.Equal(SceneNames.Loading, menu.Scene);
    }

    [Fact]
    public void Quick_taps_show_the_enemy_of_the_count_when_each_wait_ends()
    {
        var menu = new MenuHost(SceneNames.Tutorial);
        var tutorial = menu.Control<TutorialControl>();

        // Two taps inside one wait: both reveals read a count of 2, so the first enemy is skipped.
        menu.Click(TutorialSceneBuilder.TapButtonName);
        menu.Click(TutorialSceneBuilder.TapButtonName);
        menu.StepSeconds(0.45);
        Assert.False(tutorial.ListEnemy[0]!.ActiveSelf);
        Assert.True(tutorial.ListEnemy[1]!.ActiveSelf);

        // A third and fourth tap close together: the count is 4 when the wait ends, so no enemy is shown.
        menu.Click(TutorialSceneBuilder.TapButtonName);
        menu.Click(TutorialSceneBuilder.TapButtonName);
        menu.StepSeconds(0.45);
        Assert.False(tutorial.ListEnemy[2]!.ActiveSelf);
        // The first enemy stays hidden too, so the later taps do not make up for the one skipped.
        Assert.False(tutorial.ListEnemy[0]!.ActiveSelf);
    }
}
