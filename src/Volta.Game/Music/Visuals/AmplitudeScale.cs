/*
 * Sets the object's local scale from the analyzer's amplitude on every update, leaving it
 * untouched without an analyzer.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Music.Visuals;

/// <summary>Scales an object evenly with the overall level.</summary>
public sealed class AmplitudeScale : Behaviour
{
    public AudioBandAnalyzer? Analyzer;
    public bool UseBuffer;
    public float StartScale;
    public float MaxScale;

    protected override void Update()
    {
        if (Analyzer is null) return;
        float level = UseBuffer ? Analyzer.AmplitudeBuffer : Analyzer.Amplitude;
        // MaxScale is growth, not a ceiling: start 1, MaxScale 2 and level 0.5 give 2.
        Transform.LocalScale = Vector3.One * (level * MaxScale + StartScale);
    }
}
