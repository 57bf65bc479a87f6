using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// A short, small shake of the camera it sits on: a decaying wobble on two unrelated frequencies, so it reads as a jolt
/// and never as a strobe. The offset is taken off again before the next frame's updates, so the camera's own placement
/// is never changed for good.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public float Seconds = 0.28f;
    public float Amplitude = 0.35f;

    private float _age = float.MaxValue;
    private Vector3 _applied;

    public bool Shaking => _age < Seconds;

    public void Kick() => _age = 0f;

    protected override void Update()
    {
        Transform.LocalPosition -= _applied;
        _applied = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (!Shaking) return;
        _age += DeltaTime;
        float t = Math.Clamp(_age / Seconds, 0f, 1f);
        float fall = (1f - t) * (1f - t) * Amplitude;
        _applied = new Vector3(MathF.Sin(_age * 83f) * fall, MathF.Sin(_age * 61f + 1.3f) * fall * 0.7f, 0f);
        Transform.LocalPosition += _applied;
    }
}
