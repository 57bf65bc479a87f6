using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Pets;

/// <summary>
/// The pet's life while it flies: the model bobs up and down, its wings (if any) flap, and a spinning part (if any)
/// turns. It moves only the model under the pet, so the pet's own flight is untouched.
/// </summary>
public sealed class PetBob : Behaviour
{
    public float BobHeight = 0.3f;
    public float BobSpeed = 3f;
    /// <summary>Wings flap about their own z axis, the first up while the second goes down in mirror.</summary>
    public Transform[] Wings = Array.Empty<Transform>();
    public float FlapDegrees = 35f;
    public float FlapSpeed = 14f;
    public Transform? Spinner;
    public float SpinDegreesPerSecond = 90f;

    private float _time;
    private Vector3 _rest;
    private Quaternion[] _wingRest = Array.Empty<Quaternion>();
    private Quaternion _spinRest = Quaternion.Identity;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _wingRest = new Quaternion[Wings.Length];
        for (int i = 0; i < Wings.Length; i++) _wingRest[i] = Wings[i].LocalRotation;
        if (Spinner is not null) _spinRest = Spinner.LocalRotation;
    }

    protected override void Update()
    {
        _time += DeltaTime;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_time * BobSpeed) * BobHeight, 0f);
        float flap = MathF.Sin(_time * FlapSpeed) * FlapDegrees * MathF.PI / 180f;
        for (int i = 0; i < Wings.Length; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            Wings[i].LocalRotation = _wingRest[i] * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, flap * side);
        }
        if (Spinner is not null)
            Spinner.LocalRotation = _spinRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * SpinDegreesPerSecond * MathF.PI / 180f);
    }
}
