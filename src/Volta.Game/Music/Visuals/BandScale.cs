/*
 * Drives an object's local scale from the analyzer: Start applies the resting scale, then each
 * update turns the chosen level into DrivenValue and adds it along Axis.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Music.Visuals;

/// <summary>Grows an object along <see cref="Axis"/> with the overall level or one band.</summary>
public sealed class BandScale : Behaviour
{
    public AudioBandAnalyzer? Analyzer;
    public int Band;
    public float Sensitivity = 1f;
    public bool UseBuffer = true;
    public ScaleDriver Driver = ScaleDriver.Amplitude;
    public Vector3 StartScale = Vector3.One;
    public Vector3 Axis = Vector3.One;

    /// <summary>The last value applied.</summary>
    public float DrivenValue;

    protected override void Start()
    {
        if (Transform.LocalScale != StartScale) Transform.LocalScale = StartScale;
    }

    protected override void Update()
    {
        if (Analyzer is null) return;
        switch (Driver)
        {
            case ScaleDriver.Amplitude:
                DrivenValue = (UseBuffer ? Analyzer.AmplitudeBuffer : Analyzer.Amplitude) * Sensitivity;
                break;
            case ScaleDriver.AudioBand:
                var levels = UseBuffer ? Analyzer.AudioBandBuffer : Analyzer.AudioBand;
                // The unsigned comparison also rejects a negative band; an out-of-range band
                // leaves DrivenValue as it was.
                if ((uint)Band < (uint)levels.Length) DrivenValue = levels[Band] * Sensitivity;
                break;
        }
        // Computed from StartScale, so growth never accumulates: Axis (0, 1, 0), a value of 3 and
        // a start of one give (1, 4, 1).
        Transform.LocalScale = Axis * DrivenValue + StartScale;
    }
}
