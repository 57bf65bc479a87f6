/*
 * Drives a ClipPlayer through AnimationFixture: add clips, call Play, step whole frames, then
 * compare the player's state and the object's position with values worked out by hand. Slide
 * covers 10 units over its length, so a one-second clip moves 0.625 units a frame and four frames
 * give 2.5. The cases follow a clip from start to end, loop, restart or stop, then turn to unknown
 * names and to copies of a template.
 */
using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using static Volta.Engine.Tests.Animation.AnimationFixture;

namespace Volta.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>Reads the player in the same frame as the player's own update, after it.</summary>
    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// The test sets this right after AddComponent and before a frame runs, because Update
        /// reads it without a null check.
        /// </summary>
        public ClipPlayer Player = null!;
        public readonly List<(bool Playing, float X)> Seen = new();
        protected internal override void Update() => Seen.Add((Player.IsPlaying(), Transform.LocalPosition.X));
    }

    [Fact]
    public void Play_applies_the_first_pose_at_once()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(new AnimationClip("rise", 1f)
            .AddPosition("", CurveInterpolation.Linear, (0f, new Vector3(0, 5, 0)), (1f, new Vector3(0, 9, 0))));
        Assert.True(f.Player.Play("rise"));
        AssertNear(new Vector3(0, 5, 0), f.Hero.Transform.LocalPosition);
        Assert.True(f.Player.IsPlaying());
        Assert.True(f.Player.IsPlaying("rise"));
        Assert.Equal("rise", f.Player.CurrentClipName);
    }

    [Fact]
    public void Playing_a_second_clip_stops_the_first()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("leftToRightJump"));
        f.Player.AddClip(new AnimationClip("rightToLeftJump", 1f)
            .AddPosition("", CurveInterpolation.Linear, (0f, new Vector3(10, 0, 0)), (1f, Vector3.Zero)));
        f.Player.Play("leftToRightJump");
        f.Frames(4);

        // The first clip has brought the object to x = 2.5. The second must start from its own x =
        // 10, so 7.5 four frames later shows that it alone sets the pose.
        f.Player.Play("rightToLeftJump");
        f.Frames(4);

        Assert.False(f.Player.IsPlaying("leftToRightJump"));
        Assert.False(f.Player["leftToRightJump"].IsPlaying);
        Assert.True(f.Player.IsPlaying("rightToLeftJump"));
        Assert.Equal("rightToLeftJump", f.Player.CurrentClipName);
        AssertNear(new Vector3(7.5f, 0, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Once_clip_stops_in_the_frame_it_reaches_its_end_with_the_last_pose_applied()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("leap", length: 0.25f));
        // Added after the player, so its Update runs later in the same frame and records what
        // other components would see then.
        var watcher = f.Hero.AddComponent<Watcher>();
        watcher.Player = f.Player;
        f.Player.Play("leap");

        f.Frames(3);
        Assert.True(f.Player.IsPlaying());
        f.Frames(1);

        Assert.False(f.Player.IsPlaying());
        Assert.False(f.Player.IsPlaying("leap"));
        Assert.Equal("", f.Player.CurrentClipName);
        Assert.Equal((false, 10f), watcher.Seen[^1]);
        // Finishing leaves Time at the clip's end, unlike Stop, which sets it back to 0.
        Assert.Equal(0.25f, f.Player["leap"].Time);

        // A finished clip no longer writes the pose, so a position set by hand must survive
        // further frames.
        f.Hero.Transform.LocalPosition = new Vector3(-3, 0, 0);
        f.Frames(2);
        AssertNear(new Vector3(-3, 0, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Loop_clip_wraps_and_keeps_playing()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("roll", length: 0.9f, wrap: WrapMode.Loop));
        f.Player.Play("roll");
        f.Frames(20); // 1.25 s: the wrap falls inside a frame, whose remainder must carry over

        Assert.True(f.Player.IsPlaying("roll"));
        // 1.25 − 0.9 = 0.35. Starting from 0 in the frame that wraps, the fifteenth, would lose
        // 0.0375 s and give 0.3125.
        Assert.Equal(0.35f, f.Player["roll"].Time, 4);
        AssertNear(new Vector3(10f * 0.35f / 0.9f, 0, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Play_restarts_a_clip_that_is_already_playing()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("leap"));
        f.Player.Play("leap");
        f.Frames(8);
        f.Player.Play("leap");
        Assert.Equal(0f, f.Player["leap"].Time);
        AssertNear(Vector3.Zero, f.Hero.Transform.LocalPosition);
        // Without the rewind the clip would reach 0.75 s and x = 7.5 here.
        f.Frames(4);
        AssertNear(new Vector3(2.5f, 0, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Stop_rewinds_and_leaves_the_pose()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("leap"));
        f.Player.Play("leap");
        f.Frames(4);
        f.Player.Stop();
        // These frames would carry a running clip on to x = 5. Staying at 2.5 shows that Stop
        // rewinds the time without applying the first pose.
        f.Frames(4);

        Assert.False(f.Player.IsPlaying());
        Assert.Equal(0f, f.Player["leap"].Time);
        AssertNear(new Vector3(2.5f, 0, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Unknown_clip_names_are_reported()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("leap"));
        // Play and GetState answer an unknown name with false and null, while the indexer throws
        // and names the missing clip.
        Assert.False(f.Player.Play("fly"));
        Assert.False(f.Player.IsPlaying());
        Assert.Null(f.Player.GetState("fly"));
        var error = Assert.Throws<KeyNotFoundException>(() => f.Player["fly"]);
        Assert.Contains("fly", error.Message);
    }

    [Fact]
    public void Copies_of_a_template_have_their_own_clip_states()
    {
        var host = new GameHost();
        var template = host.CreateTemplate("bee");
        var player = template.AddComponent<ClipPlayer>();
        player.AddClip(Slide("fly"));

        var a = host.Instantiate(template).GetComponent<ClipPlayer>()!;
        var b = host.Instantiate(template).GetComponent<ClipPlayer>()!;
        // Speed belongs to the copy's own state: at 2, four frames make 0.5 s of clip time and x =
        // 5, while the other copy and the template keep 1.
        a["fly"].Speed = 2f;
        a.Play("fly");
        host.StepFrames(4, Frame);

        Assert.Equal(1f, b["fly"].Speed);
        Assert.Equal(1f, player["fly"].Speed);
        Assert.False(b.IsPlaying());
        AssertNear(new Vector3(5, 0, 0), a.Transform.LocalPosition);
        AssertNear(Vector3.Zero, b.Transform.LocalPosition);
    }
}
