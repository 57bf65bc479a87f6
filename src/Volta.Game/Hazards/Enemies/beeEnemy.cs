using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Hazards;

/// <summary>Scrolls its material's picture for animated looks (shimmering wings, drifting smoke).</summary>
public sealed class beeEnemy : Behaviour
{
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = "_MainTex";
    public Vector2 uvOffset;

    private Material? _material;

    protected override void Start() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        uvOffset += uvAnimationRate * DeltaTime;
        // The materials here have one picture slot, the main one.
        if (_material is not null && textureName == "_MainTex") _material.TextureOffset = uvOffset;
    }
}
