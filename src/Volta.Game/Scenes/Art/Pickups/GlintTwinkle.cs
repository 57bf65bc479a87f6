using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>A sparkle that flares now and then.</summary>
public sealed class GlintTwinkle : Behaviour
{
    public float Period = 0.9f;
    public float Phase;

    // Coins placed on different frames flare at different moments.
    protected override void Awake() => Phase = Host.Clock.FrameCount * 0.37f % 1f;

    protected override void Update()
    {
        Phase += DeltaTime / Period;
        float k = Phase - MathF.Floor(Phase);
        // A quick flare in the first third of each period, nothing in between.
        float size = k < 0.33f ? MathF.Sin(k / 0.33f * MathF.PI) : 0f;
        Transform.LocalScale = new Vector3(size * 1.2f + 0.001f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 1.5f);
    }
}
