/*
 * Drives the rocket rush frame by frame through an EndOfRunScene. A test calls CallSkill1Rocket
 * with a rocket template and a distance, then steps the scene and reads the run, the hero and the
 * rocket's SkillRocketControl. The ride falls into two stretches: RideFrames up to the award of
 * the distance, then LandingFrames up to the end of the rush. Both are counted from the call, so
 * an extra step before a boundary check moves that check onto another frame.
 */
using Volta.Game.Hazards.Rockets;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Run.EndOfRun;

public class RocketRideTests
{
    /// <summary>
    /// 840 frames, which are the fourteen seconds in the test names at 60 frames a second; the
    /// distance is awarded on the last of them.
    /// </summary>
    private const int RideFrames = 14 * 60;
    private const int LandingFrames = 2 * 60;

    /// <summary>
    /// The component is taken as present, so a rocket without one fails at the first use of the
    /// result.
    /// </summary>
    private static SkillRocketControl Control(GameObject rocket) => rocket.GetComponent<SkillRocketControl>()!;

    [Fact]
    public void A_rush_starts_with_the_hero_upright_on_a_rocket_at_depth_ten_under_the_shield_at_double_speed()
    {
        var scene = new EndOfRunScene();
        // Read before the call, so the rocket is compared with where the hero stood and not with
        // where the call may leave it.
        var heroAt = scene.Hero.Transform.Position;
        var rocket = scene.Hero.CallSkill1Rocket(scene.Rockets.Skill1Rocket, 500f)!;

        Assert.Same(rocket, scene.Hero.ActiveRocket);
        Assert.StartsWith(RocketTemplates.Skill1RocketName, rocket.Name);
        Assert.Equal(new Vector3(heroAt.X, heroAt.Y, Hero.RocketZ), rocket.Transform.Position);
        Assert.Equal(Quaternion.Identity, scene.Hero.Transform.Rotation);
        // No step has run yet, so the call itself must set the speed; -60 is twice the -30 that
        // the run goes back to after the landing.
        Assert.Equal(new Vector3(0, -60, 0), scene.Run.Host.Run().ScrollVelocity);
        Assert.True(scene.Hero.IsPlayerPower);
        Assert.True(scene.Hero.IsShowShieldCountDown);
        Assert.True(scene.Hero.ShieldPlayer!.ActiveSelf);
        Assert.Equal("", Control(rocket).DistanceText!.Text);
    }

    [Theory]
    [InlineData(500f, "500")]
    [InlineData(1000f, "1000")]
    public void The_distance_is_added_at_fourteen_seconds_and_shown_on_the_rocket_until_sixteen(float added, string shown)
    {
        var scene = new EndOfRunScene();
        // The awarded distance picks the template: 500 rides the first rocket and 1000 the second.
        var template = added == 500f ? scene.Rockets.Skill1Rocket : scene.Rockets.Skill2Rocket;
        var rocket = scene.Hero.CallSkill1Rocket(template, added)!;
        var label = Control(rocket).DistanceText!;

        // Stops at frame 839, so the single step that follows holds the award and little else.
        scene.Step(RideFrames - 1);
        float before = scene.Run.Host.Run().Distance;
        Assert.Equal("", label.Text);
        scene.Step();
        // Up to one unit above the award is allowed for what the frame adds by itself, and 0.01
        // below it for float rounding.
        Assert.InRange(scene.Run.Host.Run().Distance - before, added - 0.01f, added + 1f);
        Assert.Equal(shown, label.Text);

        // 839 + 1 + 119 makes 959 frames: the last one still at double speed with the label
        // showing. Frame 960 ends the rush.
        scene.Step(LandingFrames - 1);
        Assert.Equal(new Vector3(0, -60, 0), scene.Run.Host.Run().ScrollVelocity);
        Assert.True(rocket.Exists());
        scene.Step();
        Assert.Equal("", label.Text);
        Assert.Equal(new Vector3(0, -30, 0), scene.Run.Host.Run().ScrollVelocity);
    }

    [Fact]
    public void The_rush_lands_on_the_right_wall_and_hands_over_to_the_after_form_shield()
    {
        var scene = new EndOfRunScene();
        // Started from the left wall: the landing must still count as the right wall.
        scene.Run.Input.Tap();
        // The leap must be over before the rocket is called, so that the ride really starts from
        // the left wall.
        scene.Run.StepUntilClipEnds();
        Assert.True(scene.Hero.IsLeft);
        var rocket = scene.Hero.CallSkill1Rocket(scene.Rockets.Skill1Rocket, 500f)!;
        scene.Step(RideFrames);
        // Planted so that the zero checked after the landing proves a reset and not a timer that
        // was never touched.
        scene.Hero.TimerBeePower = 15f;
        scene.Step(LandingFrames);

        var hero = scene.Hero;
        Assert.Null(hero.ActiveRocket);
        // The hero lets go of the rocket first; its removal is checked one frame later.
        scene.Step();
        Assert.False(rocket.Exists());
        Assert.False(hero.IsPlayerPower);
        Assert.True(hero.IsShowShieldCountDown);
        Assert.False(hero.IsLeft);
        // A scale of -1 on X goes with IsLeft being false: it is how the hero is mirrored on the
        // right wall.
        Assert.Equal(-1f, hero.Transform.LocalScale.X);
        Assert.Equal(Hero.LeftToRightJump, scene.Run.ClipPlaying);
        Assert.Equal(0f, hero.TimerBeePower);

        // The landing is a leap clip, so the wall position is compared only once that clip has
        // ended.
        scene.Run.StepUntilClipEnds();
        Assert.Equal(HeroPlacement.RightWallX, hero.Transform.Position.X, 3);
        Assert.Equal(HeroPlacement.HeroZ, hero.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_rocket_rests_half_a_second_then_carries_the_hero_at_its_x_and_y_keeping_the_hero_depth()
    {
        var scene = new EndOfRunScene();
        var rocket = scene.Hero.CallSkill1Rocket(scene.Rockets.Skill1Rocket, 500f)!;
        var start = rocket.Transform.Position;

        // Thirty frames are the half second of rest; the three steps after them leave slack for
        // the frame on which the flight begins.
        scene.Step(30);
        Assert.Equal(start, rocket.Transform.Position);
        scene.Step(3);
        Assert.NotEqual(start, rocket.Transform.Position);

        // X and Y are compared exactly because the hero must sit on the rocket in the same frame,
        // with no lag, while each keeps its own depth.
        for (int i = 0; i < 200; i++)
        {
            scene.Step();
            var r = rocket.Transform.Position;
            var h = scene.Hero.Transform.Position;
            Assert.Equal(r.X, h.X);
            Assert.Equal(r.Y, h.Y);
            Assert.Equal(HeroPlacement.HeroZ, h.Z, 3);
            Assert.Equal(Hero.RocketZ, r.Z);
            Assert.Equal(Quaternion.Identity, scene.Hero.Transform.Rotation);
        }
    }

    [Fact]
    public void The_rocket_flies_its_loop_at_each_leg_own_speed_resting_at_every_point()
    {
        var scene = new EndOfRunScene();
        var rocket = scene.Hero.CallSkill1Rocket(scene.Rockets.Skill1Rocket, 500f)!;
        var control = Control(rocket);
        // Maps a leg's index to the length of its latest full step, which is the leg's speed in
        // units a frame.
        var seen = new Dictionary<int, float>();
        var arrivals = new List<Vector2>();
        var last = rocket.Transform.Position;
        for (int i = 0; i < 500; i++)
        {
            // Read before the step, because arriving can advance NumberMove and the movement would
            // then be booked to the next leg.
            int leg = control.NumberMove;
            scene.Step();
            var now = rocket.Transform.Position;
            float step = Vector3.Distance(now, last);
            // The step that reaches a point may be cut short by it, so it is left out of the
            // speeds; frames at rest have a step of zero and are left out too.
            if (step > 0f && now != control.ListPointMoves[leg]) seen[leg] = step;
            // Asking for movement records a point once, on arrival, and not again for the frames
            // the rocket rests there.
            if (now == control.ListPointMoves[leg] && step > 0f) arrivals.Add(new Vector2(now.X, now.Y));
            last = now;
        }

        // Legs are numbered by the point they lead to, so leg 1 flies to (-12, 6) at half a unit a
        // frame and leg 0 is the way home.
        Assert.Equal(0.5f, seen[1], 4);
        Assert.Equal(0.6f, seen[2], 4);
        Assert.Equal(0.9f, seen[3], 4);
        Assert.Equal(0.3f, seen[4], 4);
        Assert.Equal(new[] { new Vector2(-12, 6), new Vector2(10, 0), new Vector2(-12, -18), new Vector2(10, -12) }, arrivals.Take(4));
        // The leg home from (10, -12) to the start point is 3.39 long: three frames at 1.3.
        Assert.Equal(new Vector2(control.ListPointMoves[0].X, control.ListPointMoves[0].Y), arrivals[4]);
    }

    [Fact]
    public void A_rocket_without_a_label_still_adds_its_distance_and_ends()
    {
        var scene = new EndOfRunScene();
        // The template carries nothing but the control, so the ride has to run its full course
        // with no label to write to.
        var bare = scene.Run.Host.CreateTemplate("BareRocket");
        bare.AddComponent<SkillRocketControl>();
        scene.Hero.CallSkill1Rocket(bare, 500f);
        float before = scene.Run.Host.Run().Distance;
        scene.Step(RideFrames + LandingFrames);
        // Strictly more than 500, since the run also covers ground of its own during the ride.
        Assert.True(scene.Run.Host.Run().Distance - before > 500f);
        Assert.False(scene.Hero.IsPlayerPower);
    }

    [Fact]
    public void The_rocket_goes_when_the_hero_does()
    {
        var scene = new EndOfRunScene();
        var rocket = scene.Hero.CallSkill1Rocket(scene.Rockets.Skill2Rocket, 1000f)!;
        // Ten steps put the ride under way before the hero is destroyed; two more give the rocket
        // time to go after it.
        scene.Step(10);
        scene.Run.Host.Destroy(scene.Hero.GameObject);
        scene.Step(2);
        Assert.False(rocket.Exists());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_rocket_rumbles_only_with_sound_on(int soundSetting, bool rumbles)
    {
        var scene = new EndOfRunScene(prepare: prefs => prefs.SetInt(Volta.Game.Progress.ProgressKeys.IsOnSound, soundSetting));
        var rocket = scene.Hero.CallSkill1Rocket(scene.Rockets.Skill1Rocket, 500f)!;
        // Two seconds are well past the half second of rest, so the rocket is in flight when its
        // sound is checked.
        scene.Step(120);
        Assert.Equal(rumbles, Control(rocket).RumbleAudio!.IsPlaying);
    }

    [Fact]
    public void Each_rocket_has_a_flame_and_a_distance_label_of_its_own()
    {
        var scene = new EndOfRunScene();
        foreach (var template in new[] { scene.Rockets.Skill1Rocket!, scene.Rockets.Skill2Rocket!, scene.Rockets.SkillDieRush500m! })
        {
            var copy = scene.Run.Host.Instantiate(template);
            var control = Control(copy);
            Assert.NotNull(control.DistanceText);
            // A label still pointing into the template would have another root, so this shows that
            // the copy owns its label.
            Assert.Same(copy.Transform, control.DistanceText!.GameObject.Transform.Root);
            Assert.NotNull(copy.Transform.FindDeep("FlameOuter")?.GameObject.GetComponent<MeshRenderer>());
            Assert.NotNull(control.RumbleAudio?.Clip);
            scene.Run.Host.Destroy(copy);
        }
    }
}
