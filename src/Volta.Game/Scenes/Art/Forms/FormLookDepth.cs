using System.Numerics;
using Volta.Engine.Core;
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

    private Transform[] _parts = Array.Empty<Transform>();
    private Vector3[] _rest = Array.Empty<Vector3>();

    protected override void Start()
    {
        int count = Transform.ChildCount;
        _parts = new Transform[count];
        _rest = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            _parts[i] = Transform.GetChild(i);
            _rest[i] = _parts[i].LocalPosition;
        }
    }

    protected override void LateUpdate()
    {
        float z = HeroPlacement.HeroZ + BehindHero;
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (!part.GameObject.Exists()) continue;
            var at = Transform.TransformPoint(_rest[i]);
            part.Position = new Vector3(at.X, at.Y, z);
        }
    }
}
