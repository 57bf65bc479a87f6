/*
 * Plays the form arena from the first leap until a form has come and gone, and checks that no
 * single frame moves the hero more than 6 units.
 */
using System.Numerics;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Forms;

public class FormEndMotionTests
{
    [Fact]
    public void The_hero_never_jumps_across_the_screen_from_the_first_leap_through_the_end_of_its_form()
    {
        var run = new RunScene(scene: SceneNames.FormArena);
        // Plenty of hearts, so that losing some on the way does not end the run before the form
        // does.
        run.Hero.NumberHeartPlayer = 1000;
        run.StepUntilEntranceEnds();
        run.Input.Tap();

        bool formSeen = false, formEnded = false;
        float largestStep = 0f;
        var previous = run.Hero.Transform.Position;
        // Goes on after the form until no clip plays, so the closing leap is measured as well; ten
        // seconds is the cap.
        for (int i = 0; i < 10 * 60 && !(formEnded && run.ClipPlaying == ""); i++)
        {
            run.Step();
            var now = run.Hero.Transform.Position;
            largestStep = MathF.Max(largestStep, Vector3.Distance(previous, now));
            previous = now;
            if (run.Hero.IsPlayerPower) formSeen = true;
            else if (formSeen) formEnded = true;
        }

        Assert.True(formSeen && formEnded);
        Assert.InRange(largestStep, 0f, 6f);
    }
}
