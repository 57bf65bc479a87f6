using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Music.Visuals;

/// <summary>A light whose brightness follows one band's falling level.</summary>
public sealed class BandLight : Behaviour
{
    public AudioBandAnalyzer? Analyzer;
    public float MinBrightness;
    public float MaxBrightness = 10f;
    public int Band = 4;

    /// <summary>Fewer flashes: the light swings over a smaller part of its range.</summary>
    public bool Calm;

    public Light? MyLight;

    protected override void Start() => MyLight = GetComponent<Light>();

    protected override void Update()
    {
        if (MyLight is null || Analyzer is null || (uint)Band >= (uint)Analyzer.AudioBandBuffer.Length) return;
        float level = Analyzer.AudioBandBuffer[Band] * (Calm ? ReactiveCalm.Share : 1f);
        MyLight.Intensity = MinBrightness + level * (MaxBrightness - MinBrightness);
    }
}
