/*
 * Lights the course in one pass: Build tunes the fog of the shared light set, then Point adds
 * local glows and Sky encloses the scene in a vertex-coloured sphere. Positions are fixed world
 * coordinates, so they must be moved by hand when WallRunCourse changes.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// The run's light set (cool key from above-front, warm fill, violet ambient) with fog toward the far towers, neon
/// point lights at the walls and the drop, and a sky dome from navy overhead to violet at the horizon.
/// </summary>
public static class CourseLights
{
    public const float SkyRadius = 700f;

    public static void Build(GameHost host)
    {
        var lighting = RunLighting.Build(host, null);
        // Without this component only the fog settings are skipped.
        if (lighting.GetComponent<EnvironmentLighting>() is { } environment)
        {
            environment.FogEnabled = true;
            environment.FogColor = Palette.Fog;
            environment.FogStart = 120f;
            environment.FogEnd = 520f;
        }
        Point(host, "RightWallGlow", new Vector3(-3f, 9f, 40f), Palette.NeonCyan, 1.3f, 30f);
        Point(host, "LeftWallGlow", new Vector3(-2f, 13f, 85f), Palette.NeonMagenta, 1.3f, 34f);
        Point(host, "DropGlow", new Vector3(-3f, 6f, 150f), Palette.WindowWarm, 1.1f, 40f);
        // Ten units above the lower deck, whose top is at y = -30.
        Point(host, "PillarGlow", new Vector3(-2f, -20f, 230f), Palette.NeonCyan, 1.2f, 45f);
        Sky(host);
    }

    private static void Point(GameHost host, string name, Vector3 at, Color color, float intensity, float range)
    {
        var obj = host.CreateObject(name);
        obj.Transform.Position = at;
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }

    private static void Sky(GameHost host)
    {
        var mesh = Primitives.Sphere(SkyRadius, 32, 16);
        var colors = new Color[mesh.Vertices.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // The lower half clamps to 0, which keeps negatives out of the square root. The root
            // quickens the blend near the horizon: height 175 of 700 gives 0.25, already half
            // SkyTop.
            float up = Math.Clamp(mesh.Vertices[i].Y / SkyRadius, 0f, 1f);
            colors[i] = Color.Lerp(Palette.SkyBottom, Palette.SkyTop, MathF.Sqrt(up));
        }
        mesh.Colors = colors;
        var sky = host.CreateObject("SkyDome");
        // Midway along the decks (z -30 to 330), with the horizon below the lower one.
        sky.Transform.Position = new Vector3(0f, -60f, 150f);
        var renderer = sky.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Double-sided because the camera looks from inside the sphere.
        renderer.SharedMaterial = new Material(Color.White, "SkyDome") { Unlit = true, DoubleSided = true };
    }
}
