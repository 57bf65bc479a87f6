/*
 * Turns its object about y and sets its height to a rest position plus a sine; the rest is read
 * once, in Start, so later moves of the local position are overwritten.
 */
using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>An item's picture turning slowly inside its ball and bobbing a little.</summary>
public sealed class ItemFloat : Behaviour
{
    public float TurnSpeed = 90f;
    public float BobHeight = 0.18f;
    /// <summary>
    /// Radians per second.
    /// </summary>
    public float BobSpeed = 3f;

    private float _phase;
    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        _phase += DeltaTime * BobSpeed;
        Transform.Rotate(new Vector3(0f, TurnSpeed * DeltaTime, 0f));
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_phase) * BobHeight, 0f);
    }
}
