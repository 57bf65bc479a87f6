using Volta.Engine.Core;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Music.Visuals;

/// <summary>Moves an object sideways by one band's left-minus-right spread, optionally eased toward it.</summary>
public sealed class StereoDrift : Behaviour
{
    public AudioBandAnalyzer? Analyzer;
    public AudioChannel Channel = AudioChannel.Stereo;
    public int Band;
    public float Sensitivity = 1f;
    public float Smoothing = 1f;
    public bool UseBuffer;

    /// <summary>The last clamped spread.</summary>
    public float Stereo;

    /// <summary>The eased spread.</summary>
    public float StereoBuffer;

    protected override void Update()
    {
        if (Analyzer is null || (uint)Band >= (uint)Analyzer.StereoBandSpread.Length) return;
        float spread = Analyzer.StereoBandSpread[Band];
        switch (Channel)
        {
            case AudioChannel.Stereo: Stereo = Math.Clamp(spread, -1f, 1f); break;
            case AudioChannel.Left: Stereo = Math.Clamp(spread, -1f, 0f); break;
            case AudioChannel.Right: Stereo = Math.Clamp(spread, 0f, 1f); break;
        }
        float x = (UseBuffer ? Ease() : Stereo) * Sensitivity;
        var p = Transform.Position;
        Transform.Position = p with { X = x };
    }

    // Moves a share t of the way toward the spread each frame, so a steady spread is reached, not overshot.
    private float Ease()
    {
        float t = Math.Clamp(DeltaTime * Smoothing, 0f, 1f);
        StereoBuffer += (Stereo - StereoBuffer) * t;
        return StereoBuffer;
    }
}
