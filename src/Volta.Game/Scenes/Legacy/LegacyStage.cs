using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.WallRun;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// The night street the older screens stand in: the rooftop course's towers and sky, its lights, and a camera low
/// between the towers looking down the street, with a cyan and a magenta glow on the signs in front of it.
/// </summary>
public static class LegacyStage
{
    public const string CameraName = "MenuCamera";

    /// <summary>Where the camera stands; the signs stand <see cref="SignDistance"/> in front of it.</summary>
    public static readonly Vector3 CameraAt = new(0f, 0f, -30f);
    public const float SignDistance = 26f;

    public static Camera Build(GameHost host)
    {
        CourseBackdrop.Build(host);
        CourseLights.Build(host);
        Glow(host, "SignGlowCyan", CameraAt + new Vector3(-9f, 6f, SignDistance - 8f), Palette.NeonCyan, 1.4f, 30f);
        Glow(host, "SignGlowMagenta", CameraAt + new Vector3(9f, -6f, SignDistance - 8f), Palette.NeonMagenta, 1.2f, 30f);

        var obj = host.CreateObject(CameraName);
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = CameraAt;
        obj.Transform.LookAt(CameraAt + new Vector3(0f, 0.12f, 1f));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1600f;
        camera.BackgroundColor = Palette.SkyTop;
        return camera;
    }

    /// <summary>A point in the signs' plane: <paramref name="x"/> across, <paramref name="y"/> up from the view's centre line.</summary>
    public static Vector3 OnSignPlane(float x, float y) => CameraAt + new Vector3(x, y + SignDistance * 0.12f, SignDistance);

    /// <summary>A line of text standing in the signs' plane.</summary>
    public static TextMesh Title(GameHost host, string name, string text, Vector3 at, float size, Color color)
    {
        var obj = host.CreateObject(name);
        obj.Transform.Position = at;
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = color;
        return mesh;
    }

    private static void Glow(GameHost host, string name, Vector3 at, Color color, float intensity, float range)
    {
        var obj = host.CreateObject(name);
        obj.Transform.Position = at;
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }
}
