/*
 * Checks how the third-person camera orbits, follows, avoids obstacles and locks on, by running
 * the real wall-run scene and reading the camera's state between frames. Each test builds its own
 * host, so no state passes from one test to the next. Input is set on the fixture first, then
 * frames are stepped, and only then are values read, because the camera moves during a step. Tests
 * that compare positions before and after a change call Freeze first, so that any difference comes
 * from the change and not from a moving runner or a camera still easing into place.
 */
using System.Numerics;
using Volta.Engine.Input;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.WallRun;

namespace Volta.Game.Tests.Hazards.WallRun;

public class ThirdPersonCameraTests
{
    private static readonly Vector3 OpenSpot = new(-12f, 0f, 0f);

    /// <summary>Holds the runner still on open ground, so the camera settles behind it.</summary>
    private static void Freeze(WallRunSceneFixture f, Vector3 at)
    {
        // The controller is switched off and the body made kinematic, so that neither running nor
        // gravity moves the runner away from the spot. The 60 frames give the camera one second to
        // settle there; callers take its position afterwards as the unobstructed reference.
        f.Runner.Enabled = false;
        var body = f.Runner.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        f.PlaceRunner(at);
        f.Step(60);
    }

    /// <summary>
    /// The mouse rows hold the fire button because the mouse orbits only with it down, while the
    /// stick rows leave it up. A negative value drives the pitch up to 85 and a positive one down
    /// to 1. The range is checked after each of the 40 frames, so a pitch that overshoots for one
    /// frame and then comes back also fails.
    /// </summary>
    [Theory]
    [InlineData(InputAxes.MouseY, -30f, true, 85f)]
    [InlineData(InputAxes.MouseY, 30f, true, 1f)]
    [InlineData(InputAxes.MouseYJoy, -1f, false, 85f)]
    [InlineData(InputAxes.MouseYJoy, 1f, false, 1f)]
    public void Input_drives_the_pitch_no_further_than_1_and_85_degrees(string axis, float value, bool holdFire, float limit)
    {
        var f = new WallRunSceneFixture();
        f.Input.ButtonHeld = holdFire;
        f.Input.Hold(axis, value);
        for (int i = 0; i < 40; i++)
        {
            f.Step();
            Assert.InRange(f.Camera.Pitch, 1f, 85f);
        }
        Assert.Equal(limit, f.Camera.Pitch);
        // Pitch is the goal and CurrentRotation eases towards it, so the shown angle gets another
        // second and is compared to one decimal only.
        f.Step(60);
        Assert.Equal(limit, f.Camera.CurrentRotation.X, 1);
    }

    [Fact]
    public void The_mouse_orbits_only_while_fire1_is_held_and_then_wins_over_the_stick()
    {
        var f = new WallRunSceneFixture();
        f.Step();
        // The pointer moves with the button up, so this movement must be dropped, not saved up for
        // when the button goes down. Otherwise the 20 degrees expected below would come out as 40.
        f.Input.Pointer += new Vector2(40f, 0f);
        f.Step();
        Assert.Equal(0f, f.Camera.Yaw);

        f.Input.ButtonHeld = true;
        f.Input.Hold(InputAxes.MouseXJoy, -1f);
        f.Input.Pointer += new Vector2(40f, 0f);
        f.Step();
        // 40 reference pixels are 4 units of mouse axis, at 5 degrees each; the stick is ignored.
        Assert.Equal(20f, f.Camera.Yaw, 3);

        // The stick is still held at -1 and takes over once the button is up: one frame turns the
        // yaw by -10 degrees, from 20 to 10.
        f.Input.ButtonHeld = false;
        f.Step();
        Assert.Equal(10f, f.Camera.Yaw, 3);
    }

    [Fact]
    public void Without_input_the_orbit_keeps_its_pitch_and_yaw_even_outside_the_limits()
    {
        var f = new WallRunSceneFixture();
        // 95 lies above the upper limit of 85 on purpose. It shows that the limits apply when
        // input changes the pitch, and that an idle frame leaves a value set from code alone.
        f.Camera.Pitch = 95f;
        f.Camera.Yaw = 33f;
        f.Step(60);

        Assert.Equal(95f, f.Camera.Pitch);
        Assert.Equal(33f, f.Camera.Yaw);
        Assert.Equal(new Vector3(95f, 33f, 0f), f.Camera.TargetRotation);
    }

    [Fact]
    public void The_rig_follows_the_runner_and_the_camera_keeps_its_distance_behind_and_above()
    {
        var f = new WallRunSceneFixture();
        // The runner keeps running during these 90 frames. The rig must match its position
        // exactly, while the camera offset is worked out from the eased CurrentRotation and not
        // from the target angles.
        f.Step(90);
        var rig = f.Camera.Rig!;
        var camera = f.Camera.Transform;
        Assert.Equal(f.Runner.Transform.Position, rig.Position);

        // Rotating +Z by the orbit angles gives the direction the orbit faces. Going DistanceAway
        // against it puts the camera behind the rig, and DistanceUp is added along the world's up
        // axis, not the tilted one.
        var orbitForward = Vector3.Transform(Vector3.UnitZ, EulerMath.ToQuaternion(f.Camera.CurrentRotation));
        var expected = rig.Position + Vector3.UnitY * f.Camera.DistanceUp - orbitForward * f.Camera.DistanceAway;
        Assert.True(Vector3.Distance(expected, camera.Position) < 1e-3f, $"camera at {camera.Position}, expected {expected}");
        // It looks at the runner.
        var toRunner = Vector3.Normalize(f.Runner.Transform.Position - camera.Position);
        Assert.True(Vector3.Dot(toRunner, camera.Forward) > 0.9999f);
    }

    [Fact]
    public void A_player_object_without_a_runner_still_carries_the_rig_and_is_looked_at()
    {
        // Built without the scene, so the player is known only by its tag and the rig only by its
        // name. The camera has to find both and do without a WallRunController.
        var host = GameSetup.CreateHost(new Volta.Engine.HostOptions { Prefs = new Volta.Engine.Prefs.MemoryPreferences(), Seed = 1, Mute = true });
        var player = host.CreateObject("Walker");
        player.Tag = Volta.Game.Shared.Tags.Player;
        player.Transform.Position = new Vector3(3f, 1f, 4f);
        var rig = host.CreateObject(ThirdPersonCamera.RigName);
        var camera = host.CreateObject("Camera").AddComponent<ThirdPersonCamera>();
        host.StepFrames(2);

        Assert.Null(camera.Runner);
        Assert.Equal(player.Transform.Position, rig.Transform.Position);
        var toPlayer = Vector3.Normalize(player.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Dot(toPlayer, camera.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void An_obstacle_between_runner_and_camera_pulls_the_camera_onto_its_face_at_the_camera_height()
    {
        var f = new WallRunSceneFixture();
        Freeze(f, OpenSpot);
        var free = f.Camera.Transform.Position;
        Assert.False(f.Camera.IsBlocked);

        // A wall across the line of sight, its near face 3 units behind the runner.
        var wall = f.Host.CreateObject("TestObstacle");
        wall.Layer = WallRunTags.ObstacleLayer;
        // The box is 1 deep and centred at z = -3.5, so it spans -4 to -3. It reaches from -5 to
        // 25 in height and 10 to either side of the runner, so the line of sight can't pass around
        // it.
        wall.Transform.Position = new Vector3(OpenSpot.X, 10f, -3.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 30f, 1f);
        f.Step();

        Assert.True(f.Camera.IsBlocked);
        var pulled = f.Camera.Transform.Position;
        Assert.Equal(free.Y, pulled.Y, 4);
        Assert.Equal(free.X, pulled.X, 4);
        // Only Z changes: the camera stops ObstacleClearance in front of the face at z = -3, on
        // the runner's side, and keeps its height and X.
        Assert.Equal(-3f + f.Camera.ObstacleClearance, pulled.Z, 4);

        f.Camera.ObstacleClearance = 0f;
        f.Step();
        var onHit = f.Camera.Transform.Position;
        // With no clearance left, the camera must stand at the hit point of this same line, drawn
        // from the lifted eye to the unobstructed position. The line slopes, so the hit's own
        // height differs and free.Y is used in its place.
        var eye = f.Runner.Transform.Position + Vector3.UnitY * f.Camera.LineOfSightLift;
        Assert.True(f.Host.Physics.Linecast(eye, free, LayerMask.Of(WallRunTags.ObstacleLayer), out var hit));
        Assert.Equal(new Vector3(hit.Point.X, free.Y, hit.Point.Z), onHit);
    }

    /// <summary>
    /// One row is solid but on layer 0, the other is on the obstacle layer but a trigger. The box
    /// has the size and place that block the view in the test above, so layer and trigger alone
    /// decide the outcome.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(WallRunTags.ObstacleLayer, true)]
    public void Only_solid_volumes_on_the_obstacle_layer_pull_the_camera(int layer, bool trigger)
    {
        var f = new WallRunSceneFixture();
        Freeze(f, OpenSpot);
        var free = f.Camera.Transform.Position;
        var thing = f.Host.CreateObject("TestThing");
        thing.Layer = layer;
        thing.Transform.Position = new Vector3(OpenSpot.X, 10f, -3.5f);
        var box = thing.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 30f, 1f);
        box.IsTrigger = trigger;
        f.Step();

        Assert.False(f.Camera.IsBlocked);
        Assert.Equal(free, f.Camera.Transform.Position);
    }

    [Fact]
    public void A_runner_standing_on_an_obstacle_does_not_pull_the_camera_onto_itself()
    {
        var f = new WallRunSceneFixture();
        var block = WallRunCourse.ClimbBlock;
        Freeze(f, new Vector3(0f, block.Max.Y, block.Center.Z));

        Assert.False(f.Camera.IsBlocked);
        float away = Vector2.Distance(new Vector2(f.Camera.Transform.Position.X, f.Camera.Transform.Position.Z),
            new Vector2(f.Runner.Transform.Position.X, f.Runner.Transform.Position.Z));
        // The distance is measured on the ground plane, because a pulled camera keeps its height
        // and would still look far away in a 3D distance.
        Assert.True(away > 9f, $"the camera is only {away} from the runner");
    }

    [Fact]
    public void Orbiting_all_the_way_round_along_the_whole_course_the_camera_never_ends_up_inside_a_wall_or_obstacle()
    {
        var f = new WallRunSceneFixture();
        // The boxes are gathered once before the run, and triggers are left out because they don't
        // stop the camera.
        var solids = new List<Bounds>();
        foreach (var obj in f.Host.Objects)
            if (obj.Layer == WallRunTags.ObstacleLayer && obj.GetComponent<BoxCollider>() is { IsTrigger: false } box)
                solids.Add(box.Bounds);
        Assert.NotEmpty(solids);

        f.StepUntil(() => f.Runner.IsWallRunning, 3, "the right wall");
        f.Step(30);
        f.Input.PressJump();
        // Quarter speed on the stick: a full turn about every 2.4 s, all the way down the course.
        f.Input.Hold(InputAxes.MouseXJoy, 0.25f);
        int blocked = 0;
        for (int i = 0; i < 60 * 11; i++)
        {
            f.Step();
            var at = f.Camera.Transform.Position;
            foreach (var solid in solids)
                Assert.False(Inside(solid, at), $"camera at {at} inside {solid} after {i} frames (yaw {f.Camera.Yaw})");
            if (f.Camera.IsBlocked) blocked++;
        }
        // Guards against an empty pass: if the camera had met hardly any walls in these 11
        // seconds, the checks above would prove little.
        Assert.True(blocked > 20, $"the walls pulled the camera in only {blocked} times");
    }

    [Fact]
    public void Locked_on_the_rig_turns_level_to_the_target_and_the_camera_looks_at_it()
    {
        var f = new WallRunSceneFixture();
        Freeze(f, OpenSpot);
        var target = f.Host.CreateObject("LockTarget");
        // Equal X and Z offsets of 20 give a yaw of 45 degrees. The extra 8 units of height must
        // tilt the camera's view but not the rig, whose X and Z angles stay 0.
        target.Transform.Position = OpenSpot + new Vector3(20f, 8f, 20f);
        f.Camera.LockOnTarget = target.Transform;
        f.Camera.HasLockOnTarget = true;
        f.Step(30);

        Assert.Same(target.Transform, f.Camera.LookAtTarget);
        var rig = f.Camera.Rig!.EulerAngles;
        Assert.Equal(45f, rig.Y, 2);
        Assert.Equal(0f, rig.X, 3);
        Assert.Equal(0f, rig.Z, 3);
        var toTarget = Vector3.Normalize(target.Transform.Position - f.Camera.Transform.Position);
        Assert.True(Vector3.Dot(toTarget, f.Camera.Transform.Forward) > 0.9999f);
    }

    /// <summary>
    /// The comparisons are strict, so a point exactly on a face counts as outside and a camera
    /// resting against a wall passes.
    /// </summary>
    private static bool Inside(Bounds box, Vector3 p) =>
        p.X > box.Min.X && p.X < box.Max.X && p.Y > box.Min.Y && p.Y < box.Max.Y && p.Z > box.Min.Z && p.Z < box.Max.Z;
}
