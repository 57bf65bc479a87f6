/*
 * Checks that the wall-run scene is put together correctly and that its parts work together: the
 * tagged objects, the figure's animation, the ledge marker and the restart after a fall. Each test
 * loads the scene through the fixture and lets the runner go down the course, mostly without
 * input. The controller's state is then compared with what the other components show, so a failure
 * here can come from the scene or the wiring as well as from the motion itself.
 */
using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.WallRun;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.WallRun;

public class WallRunSceneTests
{
    [Fact]
    public void The_scene_has_one_player_a_rig_run_walls_ledges_and_obstacles_on_layer_9()
    {
        var f = new WallRunSceneFixture();
        f.Step();

        Assert.Same(f.Runner.GameObject, f.Host.FindWithTag(Tags.Player));
        Assert.NotNull(f.Host.Find(ThirdPersonCamera.RigName));
        var walls = f.Host.FindAllWithTag(WallRunTags.WallRun);
        // The three walls to run along and the block to climb.
        Assert.Equal(WallRunCourse.RunWalls.Length + 1, walls.Count);
        Assert.All(walls, w => Assert.Equal(9, w.Layer));
        // There is one more ledge than there are walls, so a wall added to the course must bring
        // its own ledge.
        Assert.Equal(walls.Count + 1, f.Host.CountWithTag(WallRunTags.Ledge));
        // Counting all objects on the layer also catches strays: only the walls, the climb block
        // among them, and the pillars may be there, since the camera treats this layer as
        // obstacles.
        Assert.Equal(walls.Count + WallRunCourse.Pillars.Length, f.Host.Objects.Count(o => o.Layer == 9));
        Assert.Same(f.Runner, f.Camera.Runner);
    }

    [Fact]
    public void Along_the_course_the_figure_runs_rises_along_a_wall_jumps_off_falls_and_rolls_in_that_order()
    {
        var f = new WallRunSceneFixture();
        var machine = f.Runner.GetComponentInChildren<StateMachine>()!;
        var states = new List<string>();
        // Notes a state only when it differs from the last one, so the list holds the changes and
        // not one entry per frame. It has to run after each step, or a short state could be
        // missed.
        void Record()
        {
            if (states.Count == 0 || states[^1] != machine.CurrentStateName) states.Add(machine.CurrentStateName);
        }

        // StepUntil evaluates its condition before each step, so recording inside it covers the
        // run up to the wall.
        f.StepUntil(() => { Record(); return f.Runner.IsWallRunning; }, 3, "the right wall");
        for (int i = 0; i < 30; i++) { f.Step(); Record(); }
        f.Input.PressJump();
        for (int i = 0; i < 60 * 8; i++) { f.Step(); Record(); }

        string[] expected =
        {
            RunnerFigureBuilder.RunState, RunnerFigureBuilder.WallRunState, RunnerFigureBuilder.JumpState,
            RunnerFigureBuilder.WallRunState, RunnerFigureBuilder.FallState, RunnerFigureBuilder.RunState,
            RunnerFigureBuilder.FallState, RunnerFigureBuilder.RollState, RunnerFigureBuilder.RunState,
            RunnerFigureBuilder.WallRunState,
        };
        // Matches the expected states in order but allows others in between, so a brief extra
        // state doesn't fail the test. A missing or swapped state leaves next short of the end.
        int next = 0;
        foreach (var state in states)
            if (next < expected.Length && state == expected[next]) next++;
        Assert.True(next == expected.Length, $"states went {string.Join(" → ", states)}");
    }

    [Fact]
    public void The_animation_parameters_follow_the_runner_on_and_off_the_wall()
    {
        var f = new WallRunSceneFixture();
        var machine = f.Runner.GetComponentInChildren<StateMachine>()!;
        f.Step(10);
        Assert.False(machine.GetBool(RunnerParameters.WallRunning));
        Assert.True(machine.GetBool(RunnerParameters.Grounded));
        Assert.Equal(f.Runner.CurrentSpeed, machine.GetFloat(RunnerParameters.Speed));

        f.StepUntil(() => f.Runner.IsWallRunning, 3, "the right wall");
        f.Step();
        Assert.True(machine.GetBool(RunnerParameters.WallRunning));
        Assert.Equal(1f, machine.GetFloat(RunnerParameters.WallRunSide));
        Assert.Equal(f.Runner.LocalVelocity.Y, machine.GetFloat(RunnerParameters.FallSpeed));

        // Past the right wall's end the runner drops back to the deck and runs on.
        f.StepUntil(() => f.Runner.Transform.Position.Z > WallRunCourse.RightWall.Max.Z + 30f, 4, "past the right wall");
        Assert.False(machine.GetBool(RunnerParameters.WallRunning));
        Assert.Equal(0f, machine.GetFloat(RunnerParameters.WallRunSide));
        Assert.Equal(RunnerFigureBuilder.RunState, machine.CurrentStateName);
    }

    [Fact]
    public void The_ledge_sensor_lights_near_the_top_of_a_wall_and_goes_back_off_the_wall()
    {
        var f = new WallRunSceneFixture();
        var marker = f.Runner.GetComponentInChildren<LedgeMarker>()!;
        var renderer = marker.GetComponent<MeshRenderer>()!;
        f.Step();
        // Materials are compared by reference, so the marker must swap between its two shared
        // materials; an equal copy would fail.
        Assert.Same(marker.BaseMaterial, renderer.SharedMaterial);

        f.StepUntil(() => marker.IsDetecting, 3, "the right wall's ledge");
        Assert.Same(marker.DetectionMaterial, renderer.SharedMaterial);
        Assert.True(f.Runner.IsWallRunning);

        f.StepUntil(() => !marker.IsDetecting, 4, "leaving the ledge");
        Assert.Same(marker.BaseMaterial, renderer.SharedMaterial);
    }

    [Fact]
    public void A_runner_that_falls_off_the_end_starts_again_at_the_start()
    {
        var f = new WallRunSceneFixture();
        f.PlaceRunner(new Vector3(0f, WallRunCourse.LowerDeckTop, WallRunCourse.LowerDeck.Max.Z - 5f));
        // The runner heads towards +Z and starts beyond the drop edge, so a Z below that edge can
        // only mean that it was put back.
        f.StepUntil(() => f.Runner.Transform.Position.Z < WallRunCourse.DropEdgeZ, 5, "the restart");

        Assert.True(f.Runner.Transform.Position.Z < 10f);
        f.Step(10);
        Assert.True(f.Runner.IsGrounded);
        // The speed of the long fall must not survive the restart, or the runner would land hard
        // and roll at the start.
        Assert.False(f.Runner.IsRolling);
    }
}
