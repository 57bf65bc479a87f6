using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// The looks of the boss's shots, the laser rocket, the spiral rocket, the gem and the hit and death bursts. Each
/// method dresses an object the templates made; visuals that must stay upright are turned back against their parent.
/// </summary>
public static class ShotLooks
{
    public static readonly Color PlasmaNeon = Color.FromHex("#ff4f7a");
    public static readonly Color Flame = Color.FromHex("#ffb347");

    private static Material Glowing(Color color, string name, bool additive) => new(color, name) { Unlit = true, Additive = additive };

    private static GameObject Part(GameHost host, string name, Transform parent, Mesh mesh, Material material)
    {
        var part = host.CreateTemplate(name, parent);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }

    /// <summary>A hot pink plasma ball with a glowing tail that points back up the way it came.</summary>
    public static void Plasma(GameHost host, GameObject shot, Quaternion upright)
    {
        var core = shot.AddComponent<MeshRenderer>();
        core.Mesh = ShotMeshes.PlasmaCore();
        core.SharedMaterial = Glowing(Color.Lerp(PlasmaNeon, Color.White, 0.65f), "PlasmaCore", additive: false);
        var halo = Part(host, "PlasmaHalo", shot.Transform, ShotMeshes.PlasmaHalo(PlasmaNeon), Glowing(PlasmaNeon.WithAlpha(0.7f), "PlasmaHalo", additive: true));
        halo.Transform.LocalRotation = upright;
        var pulse = halo.AddComponent<SpinAbout>();
        pulse.DegreesPerSecond = 240f;
    }

    /// <summary>
    /// The carrier's heavy rocket: a faint exhaust aura on the flying object itself (its screen test needs a renderer)
    /// and the rocket body on <paramref name="warhead"/>, nose along the flight.
    /// </summary>
    public static void HeavyRocket(GameHost host, GameObject shot, GameObject warhead)
    {
        var aura = shot.AddComponent<MeshRenderer>();
        aura.Mesh = ShotMeshes.Glow();
        aura.SharedMaterial = Glowing(Flame.WithAlpha(0.35f) * 0.6f, "RocketAura", additive: true);
        shot.Transform.LocalScale = Vector3.One;
        var body = warhead.AddComponent<MeshRenderer>();
        body.Mesh = ShotMeshes.RocketBody(Color.FromHex("#c9cfdf"), Palette.NeonMagenta, Color.FromHex("#3b3450"), 3.2f);
        body.SharedMaterial = new Material(Color.White, "HeavyRocketBody") { Metallic = 0.5f, Smoothness = 0.7f };
        Part(host, "Flame", warhead.Transform, ShotMeshes.RocketFlame(Flame, 3.2f), Glowing(Flame, "HeavyRocketFlame", additive: true));
    }

    /// <summary>The laser rocket's head: a slim red rocket climbing on a white-hot flame.</summary>
    public static void LaserHead(GameHost host, GameObject head)
    {
        var body = head.AddComponent<MeshRenderer>();
        body.Mesh = ShotMeshes.RocketBody(Color.FromHex("#e8ecf5"), Palette.Danger, Palette.Danger * 0.6f, 2.6f);
        body.SharedMaterial = new Material(Color.White, "LaserRocketBody") { Metallic = 0.4f, Smoothness = 0.7f };
        Part(host, "Flame", head.Transform, ShotMeshes.RocketFlame(Color.FromHex("#ffd0d0"), 2.6f), Glowing(Color.White, "LaserRocketFlame", additive: true));
        var glow = Part(host, "HeadGlow", head.Transform, ShotMeshes.Glow(), Glowing(Palette.Danger.WithAlpha(0.6f), "LaserHeadGlow", additive: true));
        glow.Transform.LocalScale = new Vector3(3.2f);
    }

    /// <summary>The laser column: a white-hot core inside a wide red glow; returns (core, glow).</summary>
    public static (Transform Core, Transform Glow) LaserBeam(GameHost host, GameObject beam)
    {
        var core = Part(host, "BeamCore", beam.Transform, ShotMeshes.Beam(), Glowing(Color.FromHex("#fff0f4"), "LaserCore", additive: false));
        var glow = Part(host, "BeamGlow", beam.Transform, ShotMeshes.Beam(), Glowing(Palette.Danger.WithAlpha(0.55f), "LaserGlow", additive: true));
        return (core.Transform, glow.Transform);
    }

    /// <summary>The hero's rocket: silver and cyan with a cyan flame, turned along its flight.</summary>
    public static void SpiralRocket(GameHost host, GameObject rocket)
    {
        var model = host.CreateTemplate("RocketModel", rocket.Transform);
        model.AddComponent<FaceMotion>();
        var body = model.AddComponent<MeshRenderer>();
        body.Mesh = ShotMeshes.RocketBody(Color.FromHex("#eef3ff"), Palette.NeonCyan, Color.FromHex("#1d6d8c"), 2.2f);
        body.SharedMaterial = new Material(Color.White, "SpiralRocketBody") { Metallic = 0.5f, Smoothness = 0.75f };
        Part(host, "Flame", model.Transform, ShotMeshes.RocketFlame(Palette.NeonCyan, 2.2f), Glowing(Palette.NeonCyan, "SpiralRocketFlame", additive: true));
        var glow = Part(host, "Glow", model.Transform, ShotMeshes.Glow(), Glowing(Palette.NeonCyan.WithAlpha(0.45f), "SpiralRocketGlow", additive: true));
        glow.Transform.LocalScale = new Vector3(2.6f);
    }

    /// <summary>A spinning cyan diamond with a soft halo.</summary>
    public static void Gem(GameHost host, GameObject gem)
    {
        var renderer = gem.AddComponent<MeshRenderer>();
        renderer.Mesh = ShotMeshes.Gem();
        renderer.SharedMaterial = new Material(Palette.GemCyan, "Gem") { Metallic = 0.3f, Smoothness = 0.95f };
        renderer.SharedMaterial.SetColor(Material.EmissionColorName, Palette.GemCyan * 0.45f);
        gem.AddComponent<SpinAbout>().DegreesPerSecond = 220f;
        var halo = Part(host, "GemHalo", gem.Transform, ShotMeshes.Glow(), Glowing(Palette.GemCyan.WithAlpha(0.4f), "GemHalo", additive: true));
        halo.Transform.LocalScale = new Vector3(2.4f);
    }

    /// <summary>A quick flash where a shot struck the boss.</summary>
    public static void HitBurst(GameHost host, GameObject burst, Color neon)
    {
        Part(host, "Core", burst.Transform, ShotMeshes.Glow(), Glowing(Color.White.WithAlpha(0.9f), "HitCore", additive: true));
        var ring = Part(host, "Ring", burst.Transform, Primitives.Torus(1.2f, 0.16f, 28, 6), Glowing(neon, "HitRing", additive: true));
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var fx = burst.AddComponent<FlashBurst>();
        fx.StartScale = 0.8f;
        fx.EndScale = 3.6f;
        fx.Duration = BossHitDuration;
    }

    public const float BossHitDuration = 0.4f;

    /// <summary>The boss blowing apart: a white core in an orange fireball and a red shock ring, with the boom.</summary>
    public static void Explosion(GameHost host, GameObject blast)
    {
        Part(host, "Core", blast.Transform, ShotMeshes.Glow(), Glowing(Color.White, "BlastCore", additive: true)).Transform.LocalScale = new Vector3(0.6f);
        Part(host, "Fire", blast.Transform, ShotMeshes.Glow(), Glowing(Flame.WithAlpha(0.8f), "BlastFire", additive: true));
        var ring = Part(host, "Shock", blast.Transform, Primitives.Torus(0.9f, 0.07f, 40, 6), Glowing(Palette.Danger, "BlastRing", additive: true));
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var fx = blast.AddComponent<FlashBurst>();
        fx.StartScale = 2f;
        fx.EndScale = 13f;
        fx.Duration = 0.9f;
        var boom = blast.AddComponent<AudioSource>();
        boom.Clip = BossSounds.Death();
        boom.Volume = 0.9f;
        blast.AddComponent<SoundOnSpawn>();
    }
}
