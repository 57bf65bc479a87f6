/*
 * Plays the fixture's slide from a position off its path, with and without a blend-in time. With a
 * blend, set before Play, the object must leave from where it stands and be on the clip's path
 * when the blend ends. Without one, Play puts it on the first pose at once.
 */
using System.Numerics;
using static Volta.Engine.Tests.Animation.AnimationFixture;

namespace Volta.Engine.Tests.Animation;

public class ClipBlendTests
{
    [Fact]
    public void A_blended_clip_starts_where_the_object_stands_and_joins_its_path_without_a_jump()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("slide"));
        f.Player.BlendInSeconds = 0.25f;
        var start = new Vector3(0f, 6f, 0f);
        f.Hero.Transform.LocalPosition = start;

        f.Player.Play("slide");
        AssertNear(start, f.Hero.Transform.LocalPosition);

        var previous = start;
        float largestStep = 0f;
        for (int i = 0; i < 4; i++)
        {
            f.Frames(1);
            var now = f.Hero.Transform.LocalPosition;
            largestStep = MathF.Max(largestStep, Vector3.Distance(previous, now));
            previous = now;
        }
        // Once the blend is over the clip's own path holds: 10 units a second, 1/4 s in.
        AssertNear(new Vector3(2.5f, 0f, 0f), f.Hero.Transform.LocalPosition);
        // Going straight onto the path would move about 6 units in the first frame, from (0, 6, 0)
        // to (0.625, 0, 0). The bound of 4.5 rules that out and leaves the blend's exact shape
        // open.
        Assert.True(largestStep < 6f * 0.75f, $"a frame moved {largestStep}");

        f.Frames(4);
        AssertNear(new Vector3(5f, 0f, 0f), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_blend_a_clip_starts_on_its_first_pose()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("slide"));
        f.Hero.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        f.Player.Play("slide");
        AssertNear(Vector3.Zero, f.Hero.Transform.LocalPosition);
    }
}
