using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art;

/// <summary>An item's picture turning slowly inside its ball and bobbing a little.</summary>
public sealed class ItemFloat : Behaviour
{
    public float turnSpeed = 90f;
    public float bobHeight = 0.18f;
    public float bobSpeed = 3f;

    private float _phase;
    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        _phase += DeltaTime * bobSpeed;
        Transform.Rotate(new Vector3(0f, turnSpeed * DeltaTime, 0f));
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_phase) * bobHeight, 0f);
    }
}

/// <summary>A sparkle that flares now and then.</summary>
public sealed class GlintTwinkle : Behaviour
{
    public float period = 0.9f;
    public float phase;

    // Coins placed on different frames flare at different moments.
    protected override void Awake() => phase = Host.Clock.FrameCount * 0.37f % 1f;

    protected override void Update()
    {
        phase += DeltaTime / period;
        float k = phase - MathF.Floor(phase);
        // A quick flare in the first third of each period, nothing in between.
        float size = k < 0.33f ? MathF.Sin(k / 0.33f * MathF.PI) : 0f;
        Transform.LocalScale = new Vector3(size * 1.2f + 0.001f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 1.5f);
    }
}

/// <summary>Keeps a glow facing the camera however its carrier turns.</summary>
public sealed class FacingView : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}

/// <summary>
/// Items appear on the wall line, half inside the wall; their look is drawn a little toward the middle of the shaft
/// so the whole ball shows. The item itself (and what touches it) stays where it was placed.
/// </summary>
public sealed class WallSideNudge : Behaviour
{
    public float amount = 1.6f;

    protected override void Start()
    {
        var root = Transform.Parent;
        if (root is null) return;
        float x = root.Position.X;
        if (MathF.Abs(x) < 5f) return;
        Transform.LocalPosition = new Vector3(-MathF.Sign(x) * amount, Transform.LocalPosition.Y, Transform.LocalPosition.Z);
    }
}
