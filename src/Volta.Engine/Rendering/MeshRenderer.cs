using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's placement. Renderers share <see cref="SharedMaterial"/>; the first read of
/// <see cref="Material"/> gives this renderer a copy of its own, so changing it leaves the others alone.
/// A copy of an object starts out sharing its template's material again; a pooled copy keeps the material it made
/// in an earlier life and refills it from the shared one, rather than making another.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _sharedMaterial;
    private Material? _ownMaterial;
    [KeptOnReuse] private Material? _spareMaterial;

    public Mesh? Mesh { get; set; }

    public bool Enabled { get; set; } = true;

    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set => _sharedMaterial = value;
    }

    /// <summary>This renderer's own material, made from the shared one (or a plain white one) on first use.</summary>
    public Material Material
    {
        get
        {
            if (_ownMaterial is null || !ReferenceEquals(_ownMaterial, _sharedMaterial))
            {
                _ownMaterial = OwnCopyOf(_sharedMaterial);
                _sharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
        set
        {
            _ownMaterial = value;
            _sharedMaterial = value;
        }
    }

    /// <summary>Seen by at least one camera at the last visibility check.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Draws this frame: enabled, on an active live object, with a mesh.</summary>
    public bool ShouldDraw => Enabled && Mesh is not null && GameObject.IsLive && !GameObject.IsRemovalPending && !GameObject.AwaitsSetUp && GameObject.ActiveInHierarchy;

    /// <summary>The mesh's box in world space (a point at the object's position when there is no mesh).</summary>
    public Bounds Bounds
    {
        get
        {
            var world = Transform.LocalToWorldMatrix;
            return Mesh is null ? new Bounds(world.Translation, Vector3.Zero) : Mesh.Bounds.TransformedBy(world);
        }
    }

    protected internal override void OnCopied(Component original)
    {
        _ownMaterial = null;
        IsVisible = false;
        // A fresh copy comes out with its original's spare; only a reused copy's own spare is its to recycle.
        if (original is MeshRenderer o && ReferenceEquals(_spareMaterial, o._spareMaterial)) _spareMaterial = null;
    }

    /// <summary>
    /// Makes, ahead of the first read of <see cref="Material"/>, the material that read will hand out, so the read
    /// itself makes nothing: for a component that tints its renderer's own material to call when its copy is made,
    /// and a copy built ahead in a pool is ready before play. Does nothing when one is ready already.
    /// </summary>
    public void PrepareOwnMaterial()
    {
        if (_spareMaterial is null && _ownMaterial is null && _sharedMaterial is not null) _spareMaterial = _sharedMaterial.Clone();
    }

    protected internal override void OnReuse()
    {
        if (_ownMaterial is not null) _spareMaterial = _ownMaterial;
    }

    private Material OwnCopyOf(Material? shared)
    {
        var spare = _spareMaterial;
        if (spare is null || ReferenceEquals(spare, shared)) return shared?.Clone() ?? new Material();
        _spareMaterial = null;
        spare.CopyFrom(shared);
        return spare;
    }
}
