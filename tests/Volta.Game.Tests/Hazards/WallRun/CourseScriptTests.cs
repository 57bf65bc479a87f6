using System.Numerics;
using Volta.App.Scripting;
using Volta.Engine.Animation;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.WallRun;

namespace Volta.Game.Tests.Hazards.WallRun;

/// <summary>Plays the course's demo script headless, as the game does with --script.</summary>
public class CourseScriptTests
{
    /// <summary>The mouse resting in the middle of the window, where a tap's pointer comes back to.</summary>
    private sealed class RestingMouse : IInputSource
    {
        public void Poll(InputState input) => input.FeedPointerPosition(new Vector2(270, 480));
    }

    [Fact]
    public void The_script_runs_the_course_and_orbits_the_camera_without_it_ever_entering_a_wall()
    {
        var f = new WallRunSceneFixture();
        var actions = ScriptParser.ParseFile(ScriptPath());
        var player = new ScriptPlayer(actions, f.Host, new RestingMouse());
        var machine = f.Runner.GetComponentInChildren<StateMachine>()!;
        var solids = new List<Bounds>();
        foreach (var obj in f.Host.Objects)
            if (obj.Layer == WallRunTags.ObstacleLayer && obj.GetComponent<BoxCollider>() is { IsTrigger: false } box)
                solids.Add(box.Bounds);
        var states = new HashSet<string>();
        int wallsRun = 0;
        bool climbed = false;
        bool wasWallRunning = false;
        bool quit = false;

        for (int frame = 1; frame <= 60 * 15 && !quit; frame++)
        {
            player.Now = frame * WallRunSceneFixture.FrameSeconds;
            f.Step();
            foreach (var output in player.TakeOutputs()) quit |= output.Verb == ScriptVerb.Quit;
            states.Add(machine.CurrentStateName);
            if (f.Runner.IsWallRunning && !wasWallRunning) wallsRun++;
            wasWallRunning = f.Runner.IsWallRunning;
            climbed |= f.Runner.IsClimbing;
            var at = f.Camera.Transform.Position;
            Assert.DoesNotContain(solids, s => at.X > s.Min.X && at.X < s.Max.X && at.Y > s.Min.Y && at.Y < s.Max.Y && at.Z > s.Min.Z && at.Z < s.Max.Z);
        }

        Assert.True(quit);
        // Three walls run along, and the block climbed.
        Assert.Equal(4, wallsRun);
        Assert.True(climbed);
        Assert.True(f.Runner.Transform.Position.Z > WallRunCourse.ClimbBlock.Max.Z, "the runner never got over the block");
        Assert.Superset(new HashSet<string>
        {
            RunnerFigureBuilder.RunState, RunnerFigureBuilder.WallRunState, RunnerFigureBuilder.JumpState,
            RunnerFigureBuilder.FallState, RunnerFigureBuilder.RollState,
        }, states);
        // Forty-eight drags of 15 pixels at 5 degrees a unit: a whole turn. The drags up stop at the lowest pitch,
        // and the four drags down lift it 20 degrees from there.
        Assert.Equal(360f, f.Camera.Yaw, 3);
        Assert.Equal(21f, f.Camera.Pitch, 3);
    }

    private static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Volta.slnx")))
                return Path.Combine(dir.FullName, "tests", "Volta.Game.Tests", "Hazards", "WallRun", "wallrun-course.script");
        throw new FileNotFoundException("No Volta.slnx above the test folder, so no course script.");
    }
}
