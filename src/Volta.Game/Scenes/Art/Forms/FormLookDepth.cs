using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Art.Forms;

/// <summary>
/// Draws a form carrier's body beside the hero it carries. The carrier flies far back in the shaft, where the walls
/// would hide it at the ends of its loop; the hero is held at the carrier's x and y at its own depth, so the body is
/// drawn at that x and y just behind the hero, and the two read as one on screen.
/// </summary>
public sealed class FormLookDepth : Behaviour
{
    /// <summary>How far behind the hero the body is drawn.</summary>
    public const float BehindHero = 1.5f;

    // Lists rather than arrays made in Start: a reused carrier refills them in place.
    private readonly List<Transform> _parts = new();
    private readonly List<Vector3> _rest = new();

    protected override void OnCopied(Component original)
    {
        _parts.EnsureCapacity(Transform.ChildCount);
        _rest.EnsureCapacity(Transform.ChildCount);
    }

    protected override void Start()
    {
        _parts.Clear();
        _rest.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            _parts.Add(Transform.GetChild(i));
            _rest.Add(Transform.GetChild(i).LocalPosition);
        }
    }

    protected override void LateUpdate()
    {
        float z = HeroPlacement.HeroZ + BehindHero;
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (!part.GameObject.Exists()) continue;
            var at = Transform.TransformPoint(_rest[i]);
            part.Position = new Vector3(at.X, at.Y, z);
        }
        Frame();
    }

    protected override void OnDestroy()
    {
        foreach (var (part, rest) in _heroParts)
            if (part.GameObject.Exists()) part.LocalPosition = rest;
    }

    /// <summary>
    /// The carrier's loop reaches into the walls and up under the top bar: the drawn body, and the hero drawn on it,
    /// are nudged back into the open shaft. Only the drawing moves; the carrier and the hero keep their own points.
    /// </summary>
    private void Frame()
    {
        var body = BodyRenderer();
        var camera = Host.Visibility.MainCamera;
        if (body is null || camera is null) return;
        var bounds = body.Bounds;
        float dx = FormFraming.IntoShaft(bounds.Min.X, bounds.Max.X);
        float dy = FormFraming.BelowBar(camera, bounds.Max.Y, bounds.Center with { X = bounds.Center.X + dx });
        if (dx == 0f && dy == 0f && _heroParts.Count == 0) return;
        var shift = new Vector3(dx, dy, 0f);
        for (int i = 0; i < _parts.Count; i++)
            if (_parts[i].GameObject.Exists()) _parts[i].Position += shift;
        // Everything drawn on the hero's spin joint (its model, halo, shield) moves with the body it rides.
        if (HeroJoint() is not { } joint) return;
        for (int i = 0; i < joint.ChildCount; i++)
        {
            var part = joint.GetChild(i);
            if (!_heroParts.TryGetValue(part, out var rest)) _heroParts[part] = rest = part.LocalPosition;
            part.Position = joint.TransformPoint(rest) + shift;
        }
    }

    private MeshRenderer? _body;
    private Transform? _heroJoint;
    private readonly Dictionary<Transform, Vector3> _heroParts = new();

    private MeshRenderer? BodyRenderer()
    {
        if (_body is not null) return _body;
        foreach (var part in _parts)
            if (part.GameObject.GetComponent<MeshRenderer>() is { } renderer) return _body = renderer;
        return null;
    }

    private Transform? HeroJoint()
    {
        if (_heroJoint is not null && _heroJoint.GameObject.Exists()) return _heroJoint;
        return _heroJoint = Host.FindWithTag(Volta.Game.Shared.Tags.Player)?.Transform.Find(HeroClips.SpinPath);
    }
}
