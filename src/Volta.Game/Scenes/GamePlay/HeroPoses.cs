using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The hero model's state machine: standing on the rooftop, running up the wall, tucked for a leap, riding a rocket.
/// Each state poses the model's holder (its parent spin joint is the clips' to turn). On the walls the body lies
/// along the holder's y axis with the head toward the shaft, and runs toward its z axis.
/// </summary>
public static class HeroPoses
{
    public const string Standing = "standing";
    public const string Running = "running";
    public const string Tucked = "tucked";
    public const string Riding = "riding";

    public static StateMachine AddTo(GameObject holder)
    {
        var machine = holder.AddComponent<StateMachine>();
        machine.AddPoseState(Standing, static (m, t) => Stand(m.Transform, t));
        machine.AddPoseState(Running, static (m, t) => Run(m.Transform, t));
        machine.AddPoseState(Tucked, static (m, t) => Tuck(m.Transform, t));
        machine.AddPoseState(Riding, static (m, t) => Ride(m.Transform, t));

        machine.AddTransition(null, Riding).WhenBool(Hero.IsBossParameter, true);
        machine.AddTransition(Riding, Running).WhenBool(Hero.IsBossParameter, false);
        machine.AddTransition(null, Standing).WhenBool(Hero.IsOnStartParameter, true);
        machine.AddTransition(Standing, Running).WhenBool(Hero.IsOnStartParameter, false);
        machine.AddTransition(Running, Tucked).WhenBool(Hero.IsRollerParameter, true);
        machine.AddTransition(Tucked, Running).WhenBool(Hero.IsRollerParameter, false);
        return machine;
    }

    /// <summary>A slow breath.</summary>
    private static void Stand(Transform t, float seconds)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new Vector3(1f, 1f + 0.025f * MathF.Sin(seconds * 3f), 1f);
    }

    /// <summary>Strides: the body bounces off the wall and twists about its length.</summary>
    private static void Run(Transform t, float seconds)
    {
        float stride = seconds * 15f;
        t.LocalPosition = new Vector3(0f, 0.12f * MathF.Abs(MathF.Sin(stride)), 0f);
        t.LocalRotation = EulerMath.ToQuaternion(6f, 10f * MathF.Sin(stride), 0f);
        t.LocalScale = Vector3.One;
    }

    /// <summary>Curled up, quickly.</summary>
    private static void Tuck(Transform t, float seconds)
    {
        float k = MathF.Min(seconds * 12f, 1f);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new Vector3(1f + 0.1f * k, 1f - 0.3f * k, 1f + 0.1f * k);
    }

    /// <summary>Leaning into the rocket's flight, with a shiver.</summary>
    private static void Ride(Transform t, float seconds)
    {
        t.LocalPosition = new Vector3(0f, 0.05f * MathF.Sin(seconds * 40f), 0f);
        t.LocalRotation = EulerMath.ToQuaternion(-20f, 0f, 0f);
        t.LocalScale = Vector3.One;
    }
}
