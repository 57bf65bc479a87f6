/*
 * Builds the scenery that answers the music, as one root object whose children carry meshes or
 * lights plus the components that animate them. Build passes one shared analyzer to each helper
 * except Dial, and the helper stores it in its component with the settings that component needs.
 * Nothing moves here: once Build returns, the attached components do the work. The calm flag
 * reaches only the halo's glow, the wall strips and the lights; the rest is built alike either
 * way.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Music.Analysis;
using Volta.Game.Music.Visuals;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.Music;

/// <summary>
/// The decorations that pulse with the song, set deep in the shaft behind the walls: a ring of bars, a halo that
/// swells with the level, a dial that turns, neon strips on the walls, two coloured lights, a bass column and a glow
/// that drifts with the stereo balance.
/// </summary>
public static class ReactiveShaft
{
    public const string RingName = "AudioFrequencyRing";
    /// <summary>
    /// Ring, halo, dial and the dial's pivot all take this as their local position under the root,
    /// so changing it moves them together and keeps them concentric.
    /// </summary>
    public static readonly Vector3 RingCentre = new(0f, 2f, 34f);
    /// <summary>
    /// The halo's 6.4 and the dial's 12 are separate numbers on either side of this one, so
    /// resizing the ring alone changes the gaps between the three.
    /// </summary>
    public const float RingRadius = 8.5f;

    /// <summary>
    /// The calm value is copied into the components as they are made, so a later change of the
    /// setting does not reach them through this method.
    /// </summary>
    public static GameObject Build(GameHost host, AudioBandAnalyzer analyzer, bool calm)
    {
        var root = host.CreateObject("ReactiveShaft");
        Ring(host, root.Transform, analyzer);
        Halo(host, root.Transform, analyzer, calm);
        Dial(host, root.Transform);
        WallStrip(host, root.Transform, analyzer, -8.9f, Palette.NeonCyan, 0, calm);
        WallStrip(host, root.Transform, analyzer, 8.9f, Palette.NeonMagenta, 2, calm);
        BeatLight(host, root.Transform, analyzer, new Vector3(-7f, 4f, -10f), Palette.NeonCyan, 0, calm);
        BeatLight(host, root.Transform, analyzer, new Vector3(7f, 16f, -10f), Palette.NeonMagenta, 4, calm);
        BassColumn(host, root.Transform, analyzer);
        StereoGlow(host, root.Transform, analyzer);
        return root;
    }

    /// <summary>
    /// Additive drawing adds the colour to what is behind it, so the multiplier a caller puts on
    /// the palette colour sets the strength of the glow. Each call makes a new material, so a
    /// change to one decoration's material leaves the others alone.
    /// </summary>
    private static Material Glow(Color color) => new(color, "MusicGlow") { Unlit = true, Additive = true };

    private static void Ring(GameHost host, Transform parent, AudioBandAnalyzer analyzer)
    {
        var bar = host.CreateTemplate("SampleCube");
        bar.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(1.1f, 1.6f, 1.1f));
        bar.GetComponent<MeshRenderer>()!.SharedMaterial = Glow(Palette.NeonCyan * 0.9f);

        var ring = host.CreateObject(RingName, parent);
        ring.Transform.LocalPosition = RingCentre;
        var r = ring.AddComponent<FrequencyRing>();
        r.Analyzer = analyzer;
        r.BarTemplate = bar;
        r.Radius = RingRadius;
        r.Sensitivity = 5f;
    }

    private static void Halo(GameHost host, Transform parent, AudioBandAnalyzer analyzer, bool calm)
    {
        var halo = host.CreateObject("AmplitudeHalo", parent);
        halo.Transform.LocalPosition = RingCentre;
        halo.Transform.LocalRotation = Volta.Engine.Mathx.EulerMath.ToQuaternion(90f, 0f, 0f);
        var renderer = halo.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Torus(6.4f, 0.28f, 64, 8);
        renderer.SharedMaterial = new Material(Palette.NeonMagenta * 0.35f, "HaloGlow") { Additive = true };
        var scale = halo.AddComponent<AmplitudeScale>();
        scale.Analyzer = analyzer;
        scale.UseBuffer = true;
        scale.StartScale = 0.85f;
        scale.MaxScale = 0.35f;
        var glow = halo.AddComponent<BandMaterial>();
        glow.Analyzer = analyzer;
        glow.Band = 1;
        glow.UseBuffer = true;
        glow.Sensitivity = 2f;
        glow.Tint = Palette.NeonMagenta * 0.5f;
        glow.Calm = calm;
    }

    private static void Dial(GameHost host, Transform parent)
    {
        // The pivot is an empty sibling of the dial, not its child, so it stays put while the dial
        // turns. The ticks are children of the dial and are carried round with it.
        var pivot = host.CreateObject("DialPivot", parent);
        pivot.Transform.LocalPosition = RingCentre;
        var dial = host.CreateObject("RotateCircleImg", parent);
        dial.Transform.LocalPosition = RingCentre;
        var tick = Primitives.Box(new Vector3(0.25f, 1.2f, 0.1f));
        var material = Glow(Palette.NeonCyan * 0.45f);
        for (int i = 0; i < 24; i++)
        {
            var mark = host.CreateObject("Tick" + i, dial.Transform);
            // Ticks stand 15 degrees apart, clockwise from the top: i = 0 gives (0, 12) and i = 6
            // gives (12, 0). Sine goes to X and cosine to Y for that reason, and the turn by the
            // same angle about minus Z points each tick's long axis outward along its radius.
            float a = i * MathF.Tau / 24f;
            mark.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 12f, MathF.Cos(a) * 12f, 0f);
            mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, a);
            var renderer = mark.AddComponent<MeshRenderer>();
            renderer.Mesh = tick;
            renderer.SharedMaterial = material;
        }
        dial.AddComponent<PivotSpin>().PivotPoint = pivot.Transform;
    }

    private static void WallStrip(GameHost host, Transform parent, AudioBandAnalyzer analyzer, float x, Color color, int band, bool calm)
    {
        // The sign of x picks the name, so -8.9 makes the left strip and 8.9 the right.
        var strip = host.CreateObject(x < 0 ? "LeftBeatStrip" : "RightBeatStrip", parent);
        strip.Transform.LocalPosition = new Vector3(x, 10f, -6.2f);
        var renderer = strip.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(0.18f, 60f, 0.18f));
        renderer.SharedMaterial = new Material(color * 0.6f, "BeatStrip") { Metallic = 0.2f };
        var glow = strip.AddComponent<BandMaterial>();
        glow.Analyzer = analyzer;
        glow.Band = band;
        glow.Sensitivity = 1.6f;
        glow.Tint = color * 0.55f;
        glow.Calm = calm;
    }

    private static void BeatLight(GameHost host, Transform parent, AudioBandAnalyzer analyzer, Vector3 at, Color color, int band, bool calm)
    {
        // The band is part of the name, giving BeatLight0 and BeatLight4; a second light on the
        // same band would get the same name.
        var obj = host.CreateObject("BeatLight" + band, parent);
        obj.Transform.LocalPosition = at;
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Range = 26f;
        var beat = obj.AddComponent<BandLight>();
        beat.Analyzer = analyzer;
        beat.Band = band;
        beat.MinBrightness = 0.2f;
        beat.MaxBrightness = 2.4f;
        beat.Calm = calm;
    }

    private static void BassColumn(GameHost host, Transform parent, AudioBandAnalyzer analyzer)
    {
        var column = host.CreateObject("BassColumn", parent);
        column.Transform.LocalPosition = new Vector3(0f, -14f, 40f);
        var renderer = column.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(3f, 4f, 3f));
        renderer.SharedMaterial = Glow(Palette.NeonMagenta * 0.4f);
        var scale = column.AddComponent<BandScale>();
        scale.Analyzer = analyzer;
        scale.Driver = ScaleDriver.AudioBand;
        // Band 0 also drives the left strip and the cyan light, so all three follow the same part
        // of the sound.
        scale.Band = 0;
        scale.Sensitivity = 3f;
        scale.Axis = new Vector3(0f, 1f, 0f);
    }

    private static void StereoGlow(GameHost host, Transform parent, AudioBandAnalyzer analyzer)
    {
        var glow = host.CreateObject("StereoGlow", parent);
        glow.Transform.LocalPosition = new Vector3(0f, 22f, 20f);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1.2f, 16, 10);
        renderer.SharedMaterial = Glow(Palette.NeonCyan * 0.6f);
        var drift = glow.AddComponent<StereoDrift>();
        drift.Analyzer = analyzer;
        drift.Band = 5;
        drift.Sensitivity = 40f;
        drift.UseBuffer = true;
        drift.Smoothing = 4f;
    }
}
