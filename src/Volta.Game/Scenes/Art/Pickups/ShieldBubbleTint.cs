using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Art;

/// <summary>The hero's bubble turns gold while the gold state lasts and back to its own look after.</summary>
public sealed class ShieldBubbleTint : Behaviour
{
    public player? hero;
    public Material? gold;

    private MeshRenderer? _renderer;
    private Material? _normal;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _normal = _renderer?.SharedMaterial;
    }

    protected override void LateUpdate()
    {
        if (_renderer is null || hero is null || !hero.Exists()) return;
        var wanted = hero.isShowShieldPlayerGold && gold is not null ? gold : _normal;
        if (!ReferenceEquals(_renderer.SharedMaterial, wanted)) _renderer.SharedMaterial = wanted;
    }
}
