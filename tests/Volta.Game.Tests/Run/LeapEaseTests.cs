/*
 * Checks the easing that shifts the hero's drawing ahead of its body during a leap. LeapEase.Lead
 * is tested alone as a function of clip progress, then in a live leap, where the spin joint must
 * be displaced while the body stays on the clip's path.
 */
using System.Numerics;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Run;

public class LeapEaseTests
{
    /// <summary>
    /// Progress outside 0 to 1 must give no lead; an unclamped u(1 - u) would give -2 at both -1
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, LeapEase.Strength * 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 0f)]
    public void The_drawing_leads_in_the_middle_of_the_leap_and_not_at_its_ends(float u, float lead)
    {
        Assert.Equal(lead, LeapEase.Lead(u), 5);
    }

    [Fact]
    public void Only_the_drawing_eases_the_body_keeps_the_even_path_and_the_joint_comes_back_to_rest()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();
        var spin = run.Hero.Transform.Find(HeroClips.SpinPath)!;
        run.Input.Tap();
        // Ten frames is about half of a leap, where the lead is largest.
        run.Step(10);
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);

        // The body is where the clip puts it; the drawing is ahead of it, toward the left wall.
        var state = run.Hero.MyAnimation!.GetState(Hero.RightToLeftJump)!;
        float bodyX = run.Hero.Transform.Position.X;
        // The rest point goes through the hero's own transform, so the difference measures the
        // easing alone and not the body's movement.
        var restWorld = run.Hero.Transform.TransformPoint(HeroClips.SpinRest);
        Assert.True(spin.Position.X < restWorld.X - 0.1f, $"drawn at {spin.Position.X}, body joint at {restWorld.X}");
        Assert.Equal(LeapEase.Lead(state.NormalizedTime) * LeapEase.Span(Hero.RightToLeftJump), spin.Position.X - restWorld.X, 3);
        Assert.True(bodyX > HeroPlacement.LeftWallX);

        run.StepUntilClipEnds();
        run.Step();
        Assert.Equal(HeroClips.SpinRest, spin.LocalPosition);
    }
}
