/*
 * Checks the walking enemy: its random start, its flip-book animation, its turns at the edges and
 * its halt when the run ends. Every test builds its walker through one helper, then steps a frame
 * so the start position is drawn before the test moves the walker by hand. Turns are seen as
 * changes in MovementSpeed, whose sign is the walking direction, while the local scale shows which
 * way the figure faces.
 */
using Volta.Game.Hazards.Enemies;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Tests.Hazards.Enemies;

public class WalkerTests
{
    /// <summary>
    /// The default of 0 frames per second holds the flip book still for tests about movement.
    /// Textures and speeds are set in the spawn callback, before the first frame reads them.
    /// </summary>
    private static WalkerEnemy Walker(EnemyFixture f, float speed, int frames = 4, float framesPerSecond = 0f)
    {
        var walker = f.Spawn<WalkerEnemy>(new Vector3(0f, 3f, -5f), w =>
        {
            for (int i = 0; i < frames; i++) w.RunTextures.Add(new Texture2D(1, 1, "frame" + i));
            w.RunAnimationTextureSpeed = framesPerSecond;
            w.MovementSpeed = speed;
        });
        walker.GameObject.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        return walker;
    }

    [Theory]
    [InlineData(0f, -6)]
    [InlineData(1f, 5)]
    public void Starts_at_a_whole_x_from_minus_6_to_5_keeping_height_and_depth(float point, int x)
    {
        var random = new ScriptedRandom { Point = point };
        var f = new EnemyFixture(random: random);
        // Zero speed keeps the first frame's movement from blurring the drawn start position.
        var walker = Walker(f, 0f);
        f.Step();
        Assert.Equal(new Vector3(x, 3f, -5f), walker.Transform.Position);
        // Single also proves that one whole-number draw was made, not several.
        Assert.Equal((-6, 5), random.IntRanges.Single());
        Assert.Equal(WalkerEnemy.FacingScale, walker.Transform.LocalScale);
    }

    [Fact]
    public void Flip_book_rounds_halves_to_even_and_wraps_past_the_last_frame()
    {
        var f = new EnemyFixture();
        // Half a frame per frame.
        var walker = Walker(f, 0f, frames: 4, framesPerSecond: 30f);
        var shown = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            f.Step();
            shown.Add(walker.FlipBookMaterial!.MainTexture!.Name);
        }
        // The count grows by 0.5 a frame: 0.5 rounds to 0, 1.5 and 2.5 both round to 2, and 3.5
        // rounds to 4, which wraps to frame0.
        Assert.Equal(["frame0", "frame1", "frame2", "frame2", "frame2", "frame3", "frame0", "frame0"], shown);
    }

    [Fact]
    public void Past_x_8_it_turns_once_and_not_again_within_0_3_s()
    {
        var f = new EnemyFixture();
        // Slow enough to still be past 8 at the next check.
        var walker = Walker(f, 0.2f);
        f.Step();
        walker.Transform.Position = new Vector3(8.5f, 3f, -5f);
        // Turned as it would be after coming from the left edge, so the turn at 8 must put it back to facing.
        walker.Transform.LocalScale = WalkerEnemy.TurnedScale;
        var turns = new List<double>();
        float speed = walker.MovementSpeed;
        for (int i = 0; i < 120; i++)
        {
            f.Step();
            if (walker.MovementSpeed != speed) turns.Add(f.Host.Clock.Time);
            speed = walker.MovementSpeed;
        }
        Assert.True(turns.Count >= 2);
        for (int i = 1; i < turns.Count; i++) Assert.True(turns[i] - turns[i - 1] > 0.3 - 1e-4, $"turns at {turns[i - 1]} and {turns[i]}");
        // Repeated turns at the right edge leave the same scale, so the edge sets the facing and
        // does not flip it.
        Assert.Equal(WalkerEnemy.FacingScale, walker.Transform.LocalScale);
    }

    [Fact]
    public void Walking_out_past_8_it_turns_back_once_and_past_minus_8_it_turns_and_faces_the_other_way()
    {
        var f = new EnemyFixture();
        var walker = Walker(f, 6f);
        f.Step();
        // Just past the edge, heading out, with a check due on the next frame.
        walker.Transform.Position = new Vector3(8.5f, 3f, -5f);
        // Dating the last turn a second back clears the 0.3 second wait, so the next frame may
        // turn it.
        walker.ChangedTime = f.Host.Clock.TimeSinceSceneLoad - 1f;
        int turns = 0;
        float speed = walker.MovementSpeed;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            if (walker.MovementSpeed != speed) turns++;
            speed = walker.MovementSpeed;
        }
        // At 6 units a second it is 1.8 units further in when the wait ends, at about 6.7, so no
        // second turn follows.
        Assert.Equal(1, turns);
        Assert.Equal(-6f, walker.MovementSpeed);
        Assert.Equal(WalkerEnemy.FacingScale, walker.Transform.LocalScale);

        walker.Transform.Position = new Vector3(-8.5f, 3f, -5f);
        walker.ChangedTime = f.Host.Clock.TimeSinceSceneLoad - 1f;
        f.Step();
        Assert.Equal(6f, walker.MovementSpeed);
        Assert.Equal(WalkerEnemy.TurnedScale, walker.Transform.LocalScale);
    }

    [Fact]
    public void Stands_still_once_the_run_is_over()
    {
        var f = new EnemyFixture();
        var walker = Walker(f, 4f);
        f.Step();
        var x = walker.Transform.Position.X;
        f.Step();
        Assert.Equal(x + 4f / 60f, walker.Transform.Position.X, 4);
        f.Host.Run().Health = 0;
        x = walker.Transform.Position.X;
        f.Step(10);
        // Health at 0 stops it from the very next frame, hence the exact comparison.
        Assert.Equal(x, walker.Transform.Position.X);
    }
}
