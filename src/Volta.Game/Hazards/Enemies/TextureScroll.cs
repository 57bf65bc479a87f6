using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Hazards.Enemies;

/// <summary>Scrolls its material's picture for animated looks (shimmering wings, drifting smoke).</summary>
public sealed class TextureScroll : Behaviour
{
    public Vector2 UvAnimationRate = new(1f, 0f);
    public string TextureName = "_MainTex";
    public Vector2 UvOffset;

    private Material? _material;

    protected override void OnCopied(Component original) => GetComponent<MeshRenderer>()?.PrepareOwnMaterial();

    protected override void Start() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        UvOffset += UvAnimationRate * DeltaTime;
        // The materials here have one picture slot, the main one.
        if (_material is not null && TextureName == "_MainTex") _material.TextureOffset = UvOffset;
    }
}
