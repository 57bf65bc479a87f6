using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Game.Hazards.WallRun;

/// <summary>
/// A small marker on the runner whose trigger box is its reach: while the box overlaps a volume tagged "Ledge" the
/// marker's renderer shows <see cref="DetectionMaterial"/>, otherwise <see cref="BaseMaterial"/>.
/// </summary>
public sealed class LedgeMarker : Behaviour
{
    private MeshRenderer? _renderer;
    private int _ledges;

    public Material? BaseMaterial { get; set; }
    public Material? DetectionMaterial { get; set; }

    /// <summary>Whether a ledge is within reach now.</summary>
    public bool IsDetecting => _ledges > 0;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        Show();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(WallRunTags.Ledge)) return;
        _ledges++;
        Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Two ledges side by side: the marker stays lit until it has left both.
        if (!other.GameObject.CompareTag(WallRunTags.Ledge) || _ledges == 0) return;
        _ledges--;
        Show();
    }

    private void Show()
    {
        var material = IsDetecting ? DetectionMaterial : BaseMaterial;
        if (_renderer is not null && material is not null) _renderer.SharedMaterial = material;
    }
}
