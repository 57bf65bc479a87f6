/*
 * Keeps one object's placement in a parent/child tree and converts between local and world space.
 * Local position, rotation and scale are the stored state; the world matrix and rotation are a
 * cache that Refresh rebuilds on read when stale, asking the parent for its own values first.
 * Setters write local values and call MarkDirty, which spreads down to the descendants; world
 * setters first convert through the parent. SetParent and DetachFromParent update both ends of a
 * link and tell the object's host that the hierarchy changed.
 */
using System.Numerics;
using Volta.Engine.Mathx;

namespace Volta.Engine.Core;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent.
/// World values are derived through a cached matrix that is rebuilt when any ancestor changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// True while the cached world values are stale. A clean transform has clean ancestors, because
    /// Refresh reads the parent; code that writes a local field directly must call MarkDirty
    /// afterwards.
    /// </summary>
    private bool _dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>
    /// Makes room for <paramref name="capacity"/> children up front, for a parent that gathers copies during play: its
    /// list then never grows in a frame when more of them are out than ever before.
    /// </summary>
    public void ReserveChildren(int capacity) => _children.EnsureCapacity(capacity);

    public Transform Root => _parent is null ? this : _parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized on each write so that repeated products, as in Rotate, don't drift away from
        // unit length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            // The parent's inverse matrix turns the world point into a local one: under an
            // unrotated root at x = 10 with scale 2, world x = 16 is stored as 3.
            Matrix4x4.Invert(_parent.LocalToWorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            // Refresh computes parent * local, so multiplying by the parent's inverse on the left
            // makes the world rotation come out as the given value.
            LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>Scale in the world, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Moves by <paramref name="delta"/> in world space, or in the object's own axes when <paramref name="local"/>.</summary>
    public void Translate(Vector3 delta, bool local = false) =>
        Position += local ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Rotates by Euler degrees around the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerMath.ToQuaternion(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => Rotation = EulerMath.LookRotation(worldTarget - Position, worldUp);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Walks from the new parent up to its root; meeting this transform would close a loop, and
        // Root, Refresh and MarkDirty would then recurse without end. Parenting to itself is
        // caught too.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        // Read while the old parent is still linked, since the world values depend on it.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.Host.HierarchyChanged();
        if (worldPositionStays)
        {
            _localPosition = parent is null ? pos : Vector3.Transform(pos, Inverse(parent.LocalToWorldMatrix));
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
    }

    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.Name == childName) return c;
        return null;
    }

    /// <summary>Searches the whole subtree, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.Name == childName) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child wins over a direct child further along.
            var found = c.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Keeps the local values, so the world placement shifts by whatever the parent contributed.
    /// Unlike SetParent, it notifies the host even when there was no parent.
    /// </summary>
    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        GameObject.Host.HierarchyChanged();
        MarkDirty();
    }

    /// <summary>
    /// A zero parent scale can't be divided out, so the world scale is then stored unchanged: world
    /// 6 under parent 2 gives 3, under parent 0 it gives 6.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private static Matrix4x4 Inverse(Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out var inv);
        return inv;
    }

    private void MarkDirty()
    {
        if (_dirty && _children.Count == 0) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // then the parent's matrix. With scale 2, no rotation and position x = 5, local x = 1
        // lands at 7 in the parent's space.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Tracked apart from the matrix, where scale is mixed in with the rotation.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
