using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// A rooftop wall-run course at night, for trying the wall runner and its orbit camera: the runner runs on its own,
/// rises along the walls beside it and climbs the block across its path; space jumps (off a wall: a kick away from it;
/// with shift held: a long leap), shift sprints, and dragging with the left button (or a gamepad's right stick) orbits
/// the camera.
/// </summary>
public sealed class WallRunScene : ISceneBuilder
{
    public const string SceneName = "WallRun";
    public const string CameraName = "WallRunCamera";

    public string Name => SceneName;

    public void Build(GameHost host)
    {
        CourseBackdrop.Build(host);
        CourseBuilder.Build(host);
        CourseLights.Build(host);
        var runner = RunnerBuilder.Build(host, WallRunCourse.Start);
        host.CreateObject("CourseRespawn").AddComponent<CourseRespawn>().Runner = runner;
        host.CreateObject(ThirdPersonCamera.RigName);
        BuildCamera(host);
    }

    private static void BuildCamera(GameHost host)
    {
        var obj = host.CreateObject(CameraName);
        obj.Tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 1600f;
        camera.BackgroundColor = Palette.SkyTop;
        var orbit = obj.AddComponent<ThirdPersonCamera>();
        orbit.DistanceAway = 11f;
        orbit.DistanceUp = 2.5f;
    }
}
