/*
 * Checks how each music-driven visual turns analyser levels into scale, colour, light or position.
 * A test adds one component to the host, points it at the shared analyser, disables that analyser
 * so that hand-set levels survive, and steps the host to let the visual react. The expected values
 * are worked out from the level, the sensitivity and the resting value. xUnit creates a new
 * instance per test, so levels never leak between tests.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Music.Analysis;
using Volta.Game.Music.Visuals;

namespace Volta.Game.Tests.Music;

public sealed class ReactiveVisualsTests
{
    private readonly GameHost _host = new();
    private readonly AudioBandAnalyzer _analyzer;

    public ReactiveVisualsTests()
    {
        _analyzer = _host.CreateObject("AnalyzeAudio").AddComponent<AudioBandAnalyzer>();
        // Called by hand so that the analyser is ready before a test adds a visual or writes a
        // level.
        _analyzer.Prepare();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _host.Step(1.0 / 60);
    }

    private T Add<T>(string name = "decor") where T : Component, new() => _host.CreateObject(name).AddComponent<T>();

    [Fact]
    public void The_ring_has_one_bar_per_band_on_a_circle_and_each_grows_with_its_band()
    {
        var bar = _host.CreateTemplate("bar");
        var ring = Add<FrequencyRing>("ring");
        ring.Analyzer = _analyzer;
        ring.BarTemplate = bar;
        ring.Radius = 10f;
        ring.Sensitivity = 2f;
        Step();

        Assert.Equal(Enumerable.Range(0, 8).Select(i => "SampleCube_" + i), ring.Bars.Select(b => b.Name));
        Assert.All(ring.Bars, b => Assert.Equal(10f, b.Transform.LocalPosition.Length(), 3));
        Assert.All(ring.Bars, b => Assert.Same(ring.Transform, b.Transform.Parent));

        // With the analyser held, its outputs stay as the test sets them.
        _analyzer.Enabled = false;
        _analyzer.AudioBandBuffer[3] = 0.5f;
        Step();
        // The bar's height is 1 + 0.5 × 2 = 2, while its width and depth stay at 1. Band 2 was
        // left at zero, so its bar keeps the resting size.
        Assert.Equal(new Vector3(1f, 2f, 1f), ring.Bars[3].Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), ring.Bars[2].Transform.LocalScale);
    }

    [Fact]
    public void A_black_tint_stays_black_whatever_the_music()
    {
        var obj = _host.CreateObject("strip");
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White);
        var glow = obj.AddComponent<BandMaterial>();
        glow.Analyzer = _analyzer;
        glow.Sensitivity = 5f;
        glow.Tint = new Color(0f, 0f, 0f, 0f);
        _analyzer.Enabled = false;
        _analyzer.AudioBand[0] = 1f;
        // With a zero tint both the product and the added tint are zero, so even v = 5 gives no
        // light and no alpha.
        Step(2);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), glow.Material!.EmissionColor);

        // Red becomes 5 × 0.5 + 0.5 = 3 and green 5 × 0.25 + 0.25 = 1.5. Alpha is scaled by 1 and
        // not by v, giving 1 × 1 + 1 = 2.
        glow.Tint = new Color(0.5f, 0.25f, 0f, 1f);
        Step();
        // (v, v, v, 1) × tint + tint with v = 5.
        Assert.Equal(new Color(3f, 1.5f, 0f, 2f), glow.Material.EmissionColor);
    }

    [Fact]
    public void A_number_property_takes_the_scaled_band_value()
    {
        var obj = _host.CreateObject("strip");
        obj.AddComponent<MeshRenderer>();
        var glow = obj.AddComponent<BandMaterial>();
        glow.Analyzer = _analyzer;
        glow.ValueKind = MaterialValueKind.Float;
        glow.ShaderProperty = "_Glow";
        glow.Sensitivity = 3f;
        glow.UseBuffer = true;
        _analyzer.Enabled = false;
        _analyzer.AudioBandBuffer[0] = 0.5f;
        Step(2);
        // 0.5 × 3 = 1.5. Only the buffered level was set, so the result also shows that UseBuffer
        // selects it.
        Assert.Equal(1.5f, glow.Material!.GetFloat("_Glow"));
    }

    [Fact]
    public void A_light_follows_its_band_between_its_limits_and_swings_less_with_fewer_flashes()
    {
        var obj = _host.CreateObject("light");
        obj.AddComponent<Light>();
        var beat = obj.AddComponent<BandLight>();
        beat.Analyzer = _analyzer;
        beat.MinBrightness = 1f;
        beat.MaxBrightness = 5f;
        _analyzer.Enabled = false;
        _analyzer.AudioBandBuffer[4] = 0.5f;
        Step(2);
        // The level moves the light between its limits: 1 + 0.5 × (5 - 1) = 3. No band is chosen
        // here, so the light's default must be index 4.
        Assert.Equal(3f, beat.MyLight!.Intensity);
        beat.Calm = true;
        Step();
        // The calm share shrinks only the swing of 4 above the minimum; the minimum itself stays
        // at 1.
        Assert.Equal(1f + 0.5f * ReactiveCalm.Share * 4f, beat.MyLight.Intensity, 4);
    }

    [Fact]
    public void A_scale_driver_outside_its_kinds_keeps_the_last_value()
    {
        var scale = Add<BandScale>();
        scale.Analyzer = _analyzer;
        scale.Sensitivity = 2f;
        scale.UseBuffer = false;
        scale.Axis = new Vector3(0f, 1f, 0f);
        _analyzer.Enabled = false;
        _analyzer.Amplitude = 0.25f;
        Step(2);
        // 0.25 × 2 = 0.5, which the axis then adds to Y alone, giving 1.5 there and leaving X and
        // Z at 1.
        Assert.Equal(0.5f, scale.DrivenValue);
        Assert.Equal(new Vector3(1f, 1.5f, 1f), scale.Transform.LocalScale);

        // 5 is cast to a driver kind the component does not handle. Had it still read the
        // amplitude, the value would have become 1 × 2 = 2.
        scale.Driver = (ScaleDriver)5;
        _analyzer.Amplitude = 1f;
        Step();
        Assert.Equal(0.5f, scale.DrivenValue);
    }

    [Fact]
    public void The_stereo_glow_settles_on_a_steady_spread_and_a_side_channel_keeps_only_its_side()
    {
        var drift = Add<StereoDrift>();
        drift.Analyzer = _analyzer;
        drift.UseBuffer = true;
        drift.Smoothing = 6f;
        drift.Sensitivity = 2f;
        _analyzer.Enabled = false;
        _analyzer.StereoBandSpread[0] = 0.4f;
        // 300 frames are five seconds, long enough for the smoothing to settle on 0.4 × 2 = 0.8 to
        // three decimals.
        Step(300);
        Assert.Equal(0.8f, drift.Transform.Position.X, 3);

        drift.Channel = AudioChannel.Right;
        // A negative spread lies on the other side from the chosen right channel, so it must come
        // out as 0 and not as -0.7.
        _analyzer.StereoBandSpread[0] = -0.7f;
        drift.UseBuffer = false;
        Step();
        Assert.Equal(0f, drift.Stereo);
        // An undefined channel must not let the new spread of 0.9 through.
        drift.Channel = (AudioChannel)9;
        _analyzer.StereoBandSpread[0] = 0.9f;
        Step();
        Assert.Equal(0f, drift.Stereo);
    }

    [Fact]
    public void The_overall_level_scales_an_object_evenly()
    {
        var scale = Add<AmplitudeScale>();
        scale.Analyzer = _analyzer;
        scale.StartScale = 1f;
        scale.MaxScale = 2f;
        scale.UseBuffer = true;
        _analyzer.Enabled = false;
        _analyzer.AmplitudeBuffer = 0.5f;
        Step(2);
        // 0.5 × 2 + 1 = 2, the same on all three axes.
        Assert.Equal(new Vector3(2f), scale.Transform.LocalScale);
    }

    [Fact]
    public void The_dial_turns_a_fifth_of_a_degree_a_tick_about_its_pivot()
    {
        var pivot = _host.CreateObject("pivot");
        pivot.Transform.Position = new Vector3(1f, 1f, 0f);
        var dial = Add<PivotSpin>("dial");
        dial.PivotPoint = pivot.Transform;
        dial.Transform.Position = new Vector3(11f, 1f, 0f);
        Step(450); // 450 ticks × 0.2° = 90° about −z
        // The dial starts 10 to the right of the pivot at (1, 1). A quarter turn clockwise puts it
        // 10 below, at (1, -9), so the radius is kept.
        Assert.Equal(1f, dial.Transform.Position.X, 3);
        Assert.Equal(-9f, dial.Transform.Position.Y, 3);
    }
}
