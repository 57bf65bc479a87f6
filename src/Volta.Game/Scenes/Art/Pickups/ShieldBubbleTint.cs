using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>The hero's bubble turns gold while the gold state lasts and back to its own look after.</summary>
public sealed class ShieldBubbleTint : Behaviour
{
    public Hero? Hero;
    public Material? Gold;

    private MeshRenderer? _renderer;
    private Material? _normal;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _normal = _renderer?.SharedMaterial;
    }

    protected override void LateUpdate()
    {
        if (_renderer is null || Hero is null || !Hero.Exists()) return;
        var wanted = Hero.IsShowShieldPlayerGold && Gold is not null ? Gold : _normal;
        if (!ReferenceEquals(_renderer.SharedMaterial, wanted)) _renderer.SharedMaterial = wanted;
    }
}
