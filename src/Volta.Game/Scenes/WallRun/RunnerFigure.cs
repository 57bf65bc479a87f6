using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Game.Hazards.WallRun;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// The runner's jointed figure and its poses. The animation state machine on the same object picks the pose from the
/// runner's parameters; each pose turns the body, the torso and the four limbs about their joints.
/// </summary>
public sealed class RunnerFigure : Behaviour
{
    public const string BodyName = "Body";
    public const string TorsoName = "Torso";
    public const string LeftArmName = "ArmL";
    public const string RightArmName = "ArmR";
    public const string LeftLegName = "LegL";
    public const string RightLegName = "LegR";

    /// <summary>Height of the hip joint above the feet.</summary>
    public const float HipHeight = 1.5f;

    private const float StridesPerSecondAtRunSpeed = 2.4f;
    private const float RunSpeedForStride = 24f;

    private Transform? _body, _torso, _armL, _armR, _legL, _legR;

    protected override void Awake()
    {
        _body = Transform.FindDeep(BodyName);
        _torso = Transform.FindDeep(TorsoName);
        _armL = Transform.FindDeep(LeftArmName);
        _armR = Transform.FindDeep(RightArmName);
        _legL = Transform.FindDeep(LeftLegName);
        _legR = Transform.FindDeep(RightLegName);
    }

    /// <summary>Swinging legs and arms, leaning into the run; the stride quickens with the speed.</summary>
    public void PoseRun(StateMachine machine, float time)
    {
        float speed = machine.GetFloat(RunnerParameters.Speed);
        float phase = StridePhase(time, speed);
        float s = MathF.Sin(phase);
        float lean = 10f + 6f * Math.Clamp(speed / RunSpeedForStride, 0f, 1.5f);
        Set(bodyHeight: HipHeight + 0.08f * MathF.Abs(MathF.Cos(phase)), bodyPitch: lean, bodyRoll: 0f,
            torsoPitch: 4f, legL: 55f * s, legR: -55f * s, armL: -50f * s, armR: 50f * s, armSpread: 8f);
    }

    /// <summary>
    /// Feet on the wall, head leaning away from it, a quick stride and the wall-side arm reaching out; on a wall met
    /// head-on (no side), a climb: hands reaching up in turn.
    /// </summary>
    public void PoseWallRun(StateMachine machine, float time)
    {
        float side = machine.GetFloat(RunnerParameters.WallRunSide);
        if (side == 0f)
        {
            float c = MathF.Sin(StridePhase(time, machine.GetFloat(RunnerParameters.Speed)));
            Set(bodyHeight: HipHeight, bodyPitch: 18f, bodyRoll: 0f, torsoPitch: 6f,
                legL: -50f * c - 20f, legR: 50f * c - 20f, armL: -150f + 30f * c, armR: -150f - 30f * c, armSpread: 12f);
            return;
        }
        float s = MathF.Sin(StridePhase(time, machine.GetFloat(RunnerParameters.Speed)) * 1.2f);
        Set(bodyHeight: HipHeight, bodyPitch: 12f, bodyRoll: side * 28f, torsoPitch: 6f,
            legL: 60f * s, legR: -60f * s, armL: side < 0f ? -20f : -60f * s, armR: side > 0f ? -20f : 60f * s,
            armSpread: 40f, spreadSide: side);
    }

    /// <summary>Knees up, arms thrown up and forward.</summary>
    public void PoseJump(StateMachine machine, float time)
    {
        float rise = Math.Clamp(time / 0.15f, 0f, 1f);
        Set(bodyHeight: HipHeight, bodyPitch: 6f, bodyRoll: 0f, torsoPitch: -6f * rise,
            legL: -75f * rise, legR: 25f * rise, armL: -150f * rise, armR: -130f * rise, armSpread: 20f);
    }

    /// <summary>Arms and legs spread against the air, flailing faster the faster it falls; legs forward to land.</summary>
    public void PoseFall(StateMachine machine, float time)
    {
        float fall = Math.Clamp(-machine.GetFloat(RunnerParameters.FallSpeed) / 60f, 0f, 1f);
        bool landing = machine.GetBool(RunnerParameters.Landing);
        float flail = MathF.Sin(time * (6f + 10f * fall)) * (10f + 15f * fall);
        float legs = landing ? -35f : 15f;
        Set(bodyHeight: HipHeight, bodyPitch: landing ? -4f : 8f, bodyRoll: 0f, torsoPitch: 0f,
            legL: legs + flail * 0.5f, legR: legs - 20f - flail * 0.5f, armL: -40f + flail, armR: -40f - flail,
            armSpread: 70f + 30f * fall);
    }

    /// <summary>Tucked into a ball, turning one full forward somersault over the roll.</summary>
    public void PoseRoll(StateMachine machine, float time)
    {
        float t = Math.Clamp(time / WallRunController.RollDuration, 0f, 1f);
        // Ease in and out, so the tuck opens as the runner comes up.
        float turn = 360f * (t * t * (3f - 2f * t));
        float tuck = MathF.Sin(MathF.PI * t);
        Set(bodyHeight: HipHeight - 0.75f * tuck, bodyPitch: turn, bodyRoll: 0f, torsoPitch: 40f * tuck,
            legL: -110f * tuck, legR: -100f * tuck, armL: -70f * tuck, armR: -70f * tuck, armSpread: 10f);
    }

    private static float StridePhase(float time, float speed) =>
        time * MathF.Tau * StridesPerSecondAtRunSpeed * Math.Clamp(speed / RunSpeedForStride, 0.3f, 1.6f);

    private void Set(float bodyHeight, float bodyPitch, float bodyRoll, float torsoPitch, float legL, float legR,
        float armL, float armR, float armSpread, float spreadSide = 0f)
    {
        if (_body is null || _torso is null || _armL is null || _armR is null || _legL is null || _legR is null) return;
        _body.LocalPosition = new Vector3(0f, bodyHeight, 0f);
        _body.LocalRotation = Euler(bodyPitch, 0f, bodyRoll);
        _torso.LocalRotation = Euler(torsoPitch, 0f, 0f);
        // Negative angles swing a limb forward. The arm on the wall's side spreads wider.
        float spreadL = armSpread * (spreadSide < 0f ? 1.6f : 1f);
        float spreadR = armSpread * (spreadSide > 0f ? 1.6f : 1f);
        _armL.LocalRotation = Euler(armL, 0f, -spreadL);
        _armR.LocalRotation = Euler(armR, 0f, spreadR);
        _legL.LocalRotation = Euler(legL, 0f, -4f);
        _legR.LocalRotation = Euler(legR, 0f, 4f);
    }

    private static Quaternion Euler(float x, float y, float z) => Volta.Engine.Mathx.EulerMath.ToQuaternion(x, y, z);
}
