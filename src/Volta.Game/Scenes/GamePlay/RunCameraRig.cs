using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The run camera and lights. The camera looks straight up the shaft's face from in front, framing the 20-unit gap
/// between the walls edge to edge in portrait, with the hero's height a fifth of the way up the picture so the
/// enemies coming down are seen early.
/// </summary>
public static class RunCameraRig
{
    public const string CameraName = "RunCamera";
    public static readonly Vector3 CameraPosition = new(0f, -4.2f, -52f);
    public const float FieldOfView = 52f;

    public static Camera Build(GameHost host)
    {
        var cameraObject = host.CreateObject(CameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraShake>();
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 400f;
        camera.BackgroundColor = Palette.SkyTop;
        // The sky and the three skyline rows (not the clouds, which cross the nearest haze) may be kept as one picture.
        camera.BackdropDistance = 83f;

        var environment = host.CreateObject("RunEnvironment").AddComponent<EnvironmentLighting>();
        environment.AmbientColor = new Color(0.28f, 0.27f, 0.42f);
        environment.FogEnabled = true;
        environment.FogColor = Palette.Fog;
        environment.FogStart = 70f;
        environment.FogEnd = 190f;

        // Cool key light from above and in front; warm fill from low on the right.
        var key = host.CreateObject("KeyLight");
        key.Transform.LocalRotation = EulerMath.ToQuaternion(48f, -18f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.Color = new Color(0.82f, 0.88f, 1f);
        keyLight.Intensity = 1.15f;

        var fill = host.CreateObject("FillLight");
        fill.Transform.LocalRotation = EulerMath.ToQuaternion(-12f, -55f, 0f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Color = new Color(1f, 0.72f, 0.48f);
        fillLight.Intensity = 0.45f;
        return camera;
    }
}
