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

    /// <summary>A short cyan flash around the body as it pushes off.</summary>
    public static GameObject LeapFlash(GameHost host, Transform spin)
    {
        var flash = host.CreateObject(LeapFlashName, spin);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1f, 16, 10);
        renderer.SharedMaterial = new Material(Palette.NeonCyan.WithAlpha(0.55f), "LeapFlash") { Additive = true, Unlit = true };
        flash.Transform.LocalScale = new Vector3(1.6f, 2.4f, 1.6f);
        flash.SetActive(false);
        return flash;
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
