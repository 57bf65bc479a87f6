/*
 * Checks two camera behaviours on a bare host with hand-made objects. CameraController either
 * holds a set distance from its target or, with MoveBehindTarget on, glides to a point above and
 * behind it, optionally looking at a separate subject. CameraFollowHero stays where it is and
 * turns toward a fixed point. Each test sets the fields before stepping, then compares the
 * camera's position and forward direction with values worked out from the objects.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Game.Hazards.Cameras;

namespace Volta.Game.Tests.Hazards.Pets;

public class RunCameraTests
{
    /// <summary>
    /// Preferences kept in memory and a fixed seed make each host start alike and leave saved
    /// settings alone.
    /// </summary>
    private static GameHost NewHost() =>
        GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });

    /// <summary>Moves its object along a fixed path every frame: fast, turning, up and down.</summary>
    private sealed class Runner : Behaviour
    {
        public float Speed = 80f;
        private float _t;

        protected internal override void Update()
        {
            _t += DeltaTime;
            // The height gains 80/60, about 1.33 units, each frame, on top of the sideways swings.
            Transform.Position = new Vector3(MathF.Sin(_t * 3f) * 30f, _t * Speed, MathF.Cos(_t * 5f) * 12f);
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _t * 2f);
        }
    }

    [Fact]
    public void A_follow_camera_keeps_its_distance_every_frame_however_fast_the_target_goes()
    {
        var host = NewHost();
        var target = host.CreateObject("Target");
        target.AddComponent<Runner>();
        var cam = host.CreateObject("Cam");
        cam.Transform.Position = new Vector3(0f, 5f, -20f);
        var controller = cam.AddComponent<CameraController>();
        controller.Target = target;
        controller.DistFromTarget = 10f;

        for (int i = 0; i < 120; i++)
        {
            host.Step(1.0 / 60.0);
            var toTarget = target.Transform.Position - cam.Transform.Position;
            // Measured in the same frame the target moved. A camera placed before the target's
            // update would trail by more than a unit and miss the 10.
            Assert.Equal(10f, toTarget.Length(), 3);
            // It looks straight at the target.
            Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), cam.Transform.Forward) > 0.9999f);
        }
    }

    [Fact]
    public void A_follow_camera_on_top_of_its_target_keeps_its_view()
    {
        var host = NewHost();
        var target = host.CreateObject("Target");
        var cam = host.CreateObject("Cam");
        // Camera and target share one position here, so there is no direction between them to look
        // along. The camera must fall back on its present rotation and still back off to 10 units,
        // the distance it uses when none is set.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        cam.Transform.LocalRotation = turned;
        cam.AddComponent<CameraController>().Target = target;
        host.Step(1.0 / 60.0);
        Assert.Equal(10f, Vector3.Distance(cam.Transform.Position, target.Transform.Position), 4);
        Assert.True(Quaternion.Dot(turned, cam.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_glide_camera_eases_to_the_point_above_and_behind_without_overshoot_and_looks_at_its_subject()
    {
        var host = NewHost();
        var target = host.CreateObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 0f);
        target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var subject = host.CreateObject("Subject");
        subject.Transform.Position = new Vector3(0f, 1f, 0f);
        var cam = host.CreateObject("Cam");
        cam.Transform.Position = new Vector3(0f, 20f, 30f);
        var controller = cam.AddComponent<CameraController>();
        controller.Target = target;
        controller.LookTarget = subject;
        controller.MoveBehindTarget = true;

        // Target faces +x, so "behind" is toward -x: the glide point is (-6, 3, 0).
        var glide = new Vector3(-6f, 3f, 0f);
        // The start (0, 20, 30) lies 35 units from the glide point: differences of 6, 17 and 30,
        // whose squares add up to 1225.
        float last = Vector3.Distance(cam.Transform.Position, glide);
        host.Step(1.0 / 60.0);
        Assert.NotEqual(Vector3.Zero, controller.SmoothVelocity);
        for (int i = 0; i < 90; i++)
        {
            host.Step(1.0 / 60.0);
            float now = Vector3.Distance(cam.Transform.Position, glide);
            // The distance may shrink or hold but not grow, which rules out overshoot. The small
            // allowance absorbs rounding once the camera has nearly arrived.
            Assert.True(now <= last + 1e-4f, "the glide went back out");
            last = now;
            var look = Vector3.Normalize(subject.Transform.Position - cam.Transform.Position);
            Assert.True(Vector3.Dot(look, cam.Transform.Forward) > 0.9999f);
        }
        // After about 1.5 seconds the remaining gap must be under a hundredth of a unit.
        Assert.InRange(last, 0f, 0.01f);
    }

    [Fact]
    public void A_glide_keeps_its_velocity_from_frame_to_frame()
    {
        // With the velocity kept, the first steps speed up; a camera that forgot it would jump most in the first frame.
        var host = NewHost();
        var target = host.CreateObject("Target");
        var cam = host.CreateObject("Cam");
        // An unturned target faces +z, so the glide point is (0, 3, -6) and the camera has 44
        // units to go in a straight line. That leaves room to gather speed over the six measured
        // frames.
        cam.Transform.Position = new Vector3(0f, 3f, -50f);
        var controller = cam.AddComponent<CameraController>();
        controller.Target = target;
        controller.MoveBehindTarget = true;
        controller.CamSmoothDampTime = 0.5f;
        var steps = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            var before = cam.Transform.Position;
            host.Step(1.0 / 60.0);
            steps.Add(Vector3.Distance(before, cam.Transform.Position));
        }
        // If the velocity were lost, every step would start from rest and cover a share of a
        // shrinking gap, making the fourth shorter than the first.
        Assert.True(steps[3] > steps[0]);
    }

    [Fact]
    public void The_aiming_camera_turns_to_its_point_on_physics_steps_and_never_moves()
    {
        var host = NewHost();
        var cam = host.CreateObject("Cam");
        cam.Transform.Position = new Vector3(2f, 3f, -10f);
        var aim = cam.AddComponent<CameraFollowHero>();
        // The point is 20 units ahead and 5 to the side, about 14 degrees off the unturned view,
        // so a camera that did not turn would fail the later check.
        aim.AimPoint = new Vector3(2f, 3f, 10f) + new Vector3(5f, 0f, 0f);
        host.StepFrames(3);
        // Without a target set it does nothing.
        Assert.Equal(Quaternion.Identity, cam.Transform.Rotation);

        // The target acts as a switch: once it is set the camera turns, yet it looks at AimPoint
        // and not at this object.
        aim.CameraTarget = host.CreateObject("Hero");
        host.StepFrames(3);
        var look = Vector3.Normalize(aim.AimPoint - cam.Transform.Position);
        Assert.True(Vector3.Dot(look, cam.Transform.Forward) > 0.9999f);
        Assert.Equal(new Vector3(2f, 3f, -10f), cam.Transform.Position);
    }
}
