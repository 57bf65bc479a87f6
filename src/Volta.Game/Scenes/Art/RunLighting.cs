using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art;

/// <summary>
/// The run's light: one cool key light from above and in front, a warm fill from the side, a violet ambient, and no
/// engine fog (the backdrop carries its own haze, so the sky keeps its colours).
/// </summary>
public static class RunLighting
{
    public static readonly Color Ambient = new(0.34f, 0.31f, 0.46f);

    /// <summary>A "Lighting" object holding the scene's ambient light, with children "KeyLight" and "FillLight".</summary>
    public static GameObject Build(GameHost host, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Lighting", parent);
        var env = root.AddComponent<EnvironmentLighting>();
        env.AmbientColor = Ambient;
        env.FogEnabled = false;

        Directional(host, root, "KeyLight", new Vector3(0.35f, -0.7f, 0.62f), new Color(0.86f, 0.92f, 1f), 1.05f);
        Directional(host, root, "FillLight", new Vector3(-0.8f, -0.1f, 0.55f), new Color(1f, 0.72f, 0.48f), 0.4f);
        return root;
    }

    private static void Directional(GameHost host, GameObject root, string name, Vector3 travel, Color color, float intensity)
    {
        var obj = host.CreateObject(name, root.Transform);
        obj.Transform.LookAt(obj.Transform.Position + Vector3.Normalize(travel));
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color;
        light.Intensity = intensity;
    }
}
