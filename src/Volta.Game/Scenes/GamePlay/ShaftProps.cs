using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The small scenery the run moves on its own: neon signs on the walls that ride the scroll past the hero once and
/// go when out of sight, a drone crossing the far sky, and the street glow under the hero that fades while the hero
/// is carried high.
/// </summary>
public static class ShaftProps
{
    public const string SignPrefix = "NeonSign";
    public const string DroneName = "SkyDrone";
    public const string StreetGlowName = "StreetGlow";

    private static readonly (float Y, float Side, bool Magenta)[] Signs =
    {
        (4f, 1f, false), (22f, -1f, true), (41f, 1f, true), (58f, -1f, false), (77f, 1f, false), (96f, -1f, true),
    };

    /// <summary>Builds the props; returns the street glow's fader, which the hero's placement drives.</summary>
    public static HighClimbFade Build(GameHost host)
    {
        var cyan = Neon(Palette.NeonCyan, "SignCyan");
        var magenta = Neon(Palette.NeonMagenta, "SignMagenta");
        var sign = Primitives.Box(new Vector3(0.5f, 3.2f, 0.5f));
        for (int i = 0; i < Signs.Length; i++)
        {
            var (y, side, isMagenta) = Signs[i];
            var obj = host.CreateObject(SignPrefix + i);
            obj.Transform.LocalPosition = new Vector3(side * 9.1f, y, -1.2f);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = sign;
            renderer.SharedMaterial = isMagenta ? magenta : cyan;
            obj.AddComponent<ScrollingScenery>();
        }

        var drone = host.CreateObject(DroneName);
        drone.Transform.LocalPosition = new Vector3(-60f, 14f, 48f);
        var droneRenderer = drone.AddComponent<MeshRenderer>();
        droneRenderer.Mesh = Primitives.Capsule(0.5f, 2.4f, 12, 4);
        droneRenderer.SharedMaterial = Neon(Palette.Danger, "DroneLight");
        drone.Transform.LocalRotation = Volta.Engine.Mathx.EulerMath.ToQuaternion(0f, 0f, 90f);
        drone.AddComponent<SidewaysDrift>().IsLeft = true;

        var glow = host.CreateObject(StreetGlowName);
        glow.Transform.LocalPosition = new Vector3(0f, -27f, 2f);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = Primitives.Quad(22f, 16f);
        glowRenderer.SharedMaterial = new Material(Color.White, "StreetGlow")
        {
            MainTexture = RisingGlow(),
            Transparent = true,
            Unlit = true,
        };
        return glow.AddComponent<HighClimbFade>();
    }

    /// <summary>Warm light from the street below, strongest at the bottom edge.</summary>
    private static Texture2D RisingGlow()
    {
        var texture = new Texture2D(4, 64, "StreetGlow");
        for (int y = 0; y < texture.Height; y++)
        {
            float fromBottom = 1f - y / (float)(texture.Height - 1);
            var c = Color.Lerp(Palette.WindowWarm, Palette.NeonMagenta, 0.35f).WithAlpha(0.55f * MathF.Pow(1f - fromBottom, 2.2f));
            for (int x = 0; x < texture.Width; x++) texture.SetPixel(x, y, c);
        }
        texture.MarkChanged();
        return texture;
    }

    private static Material Neon(Color color, string name)
    {
        var material = new Material(color, name) { Unlit = true };
        material.SetColor(Material.EmissionColorName, color);
        return material;
    }
}
