using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Music.Visuals;

/// <summary>A material colour (a glow, by default) or number that follows one band.</summary>
public sealed class BandMaterial : Behaviour
{
    public AudioBandAnalyzer? Analyzer;
    public int Band;
    public bool UseBuffer;
    public float Sensitivity;
    public Color Tint = Color.Black;
    public MaterialValueKind ValueKind = MaterialValueKind.Color;
    public string ShaderProperty = Material.EmissionColorName;

    /// <summary>Fewer flashes: the glow swings over a smaller part of its range and falls slowly.</summary>
    public bool Calm;

    public Material? Material;

    protected override void Start() => Material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (Material is null || Analyzer is null) return;
        var levels = UseBuffer || Calm ? Analyzer.AudioBandBuffer : Analyzer.AudioBand;
        if ((uint)Band >= (uint)levels.Length) return;
        float v = levels[Band] * Sensitivity * (Calm ? ReactiveCalm.Share : 1f);
        switch (ValueKind)
        {
            case MaterialValueKind.Color:
                Material.SetColor(ShaderProperty, new Color(v * Tint.R + Tint.R, v * Tint.G + Tint.G, v * Tint.B + Tint.B, Tint.A + Tint.A));
                break;
            case MaterialValueKind.Float:
                Material.SetFloat(ShaderProperty, v);
                break;
        }
    }
}
