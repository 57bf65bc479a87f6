using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Music.Visuals;

/// <summary>
/// A ring of bars, one per band, each as long as its band's falling level; the ring stands facing the camera.
/// The bars are laid out in the ring's own frame, so the ring may stand anywhere in the scene.
/// </summary>
public sealed class FrequencyRing : Behaviour
{
    public const string BarNamePrefix = "SampleCube_";
    public static readonly Vector3 FacingAngles = new(0f, 90f, 90f);

    public AudioBandAnalyzer? Analyzer;
    public GameObject? BarTemplate;
    public Vector3 StartScale = Vector3.One;
    public float Radius = 100f;
    public float Sensitivity = 2f;
    public GameObject[] Bars = Array.Empty<GameObject>();

    protected override void Start()
    {
        if (Analyzer is null || BarTemplate is null) return;
        int bands = Analyzer.FrequencyBands;
        Bars = new GameObject[bands];
        for (int i = 0; i < bands; i++)
        {
            var bar = Host.Instantiate(BarTemplate, Transform);
            bar.Name = BarNamePrefix + i;
            var turn = EulerMath.ToQuaternion(0f, -360f / bands * i, 0f);
            bar.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, Radius), turn);
            bar.Transform.LocalRotation = turn * EulerMath.ToQuaternion(90f, 0f, 0f);
            Bars[i] = bar;
        }
    }

    protected override void Update()
    {
        Transform.LocalRotation = EulerMath.ToQuaternion(FacingAngles);
        if (Analyzer is null) return;
        var levels = Analyzer.AudioBandBuffer;
        for (int i = 0; i < Bars.Length && i < levels.Length; i++)
            Bars[i].Transform.LocalScale = new Vector3(StartScale.X, levels[i] * Sensitivity + StartScale.Y, StartScale.Z);
    }
}
