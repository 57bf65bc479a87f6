using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Run;

/// <summary>Scrolls its material's texture so the wall shows the climb.</summary>
public sealed class WallTextureScroll : Behaviour
{
    public Vector2 UvAnimationRate = new(1, 0);
    public string TextureName = "_MainTex";

    private Vector2 _uvOffset;
    private Material? _material;

    protected override void Start()
    {
        _uvOffset = Vector2.Zero;
        _material = GetComponent<MeshRenderer>()?.Material;
    }

    protected override void LateUpdate()
    {
        _uvOffset += UvAnimationRate * DeltaTime;
        // Only the main texture slot scrolls; materials here have no other texture slots.
        if (_material is not null && TextureName == "_MainTex") _material.TextureOffset = _uvOffset;
    }
}
