using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The hero's own effect objects, hidden until the run shows them.</summary>
public static class HeroEffects
{
    public const string LeapFlashName = "EffectJump";
    public const string ShieldName = "ShieldPlayer";

    /// <summary>A short, soft cyan glow around the body as it pushes off.</summary>
    public static GameObject LeapFlash(GameHost host, Transform spin)
    {
        var flash = host.CreateObject(LeapFlashName, spin);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1f, 16, 10);
        renderer.SharedMaterial = new Material(Palette.NeonCyan.WithAlpha(0.22f), "LeapFlash") { Additive = true, Unlit = true };
        flash.Transform.LocalScale = new Vector3(1.6f, 2.4f, 1.6f);
        flash.SetActive(false);
        return flash;
    }

    public const string HaloName = "HeroHalo";
    public const float HaloDepth = 1.2f;

    /// <summary>
    /// A warm amber glow behind the hero, a colour no wall, window or enemy light shares, so the eye finds the hero
    /// first on any wall.
    /// </summary>
    public static GameObject WarmHalo(GameHost host, Transform spin)
    {
        var halo = host.CreateObject(HaloName, spin);
        // Two shells, a tight bright one inside a wide faint one, so the glow falls off instead of ending in an edge.
        Shell(host, halo.Transform, "Inner", new Vector3(0.4f, 1.9f, 0.85f), 0.34f);
        Shell(host, halo.Transform, "Outer", new Vector3(0.45f, 2.35f, 1.25f), 0.16f);
        // On the walls the holder's x axis looks away from the camera: the glow sits behind the body and rims it.
        halo.Transform.LocalPosition = new Vector3(HaloDepth, 0f, 0f);
        halo.Transform.LocalScale = new Vector3(HeroBuilder.ModelScale);
        return halo;
    }

    private static void Shell(GameHost host, Transform parent, string name, Vector3 scale, float strength)
    {
        var shell = host.CreateObject(name, parent);
        var renderer = shell.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1f, 20, 12);
        renderer.SharedMaterial = new Material(Palette.HeroRim * strength, "HeroHalo" + name) { Additive = true, Unlit = true };
        shell.Transform.LocalScale = scale;
    }

    /// <summary>A see-through bubble around the whole hero.</summary>
    public static GameObject ShieldBubble(GameHost host, Transform spin)
    {
        var bubble = host.CreateObject(ShieldName, spin);
        var renderer = bubble.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(2.2f, 24, 16);
        renderer.SharedMaterial = new Material(Palette.GemCyan.WithAlpha(0.28f), "ShieldBubble")
        {
            Transparent = true,
            Smoothness = 0.95f,
            DoubleSided = true,
        };
        renderer.SharedMaterial.SetColor(Material.EmissionColorName, Palette.NeonCyan * 0.35f);
        bubble.SetActive(false);
        return bubble;
    }
}
