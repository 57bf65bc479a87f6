using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Forms;

/// <summary>Materials of the form bodies (lit, glowing in their kind's colour) and the wing beats their state machines play.</summary>
public static class FormLooks
{
    public const string BeatState = "beat";
    public const string WingLeft = "WingL";
    public const string WingRight = "WingR";

    public static Material Body(Color glow, float metallic = 0.15f)
    {
        var m = new Material(Color.White, "FormBody") { Smoothness = 0.65f, Metallic = metallic };
        m.SetColor(Material.EmissionColorName, glow * 0.38f);
        return m;
    }

    public static Material Wing(Color glow)
    {
        var m = new Material(Color.White.WithAlpha(0.5f), "FormWing") { Transparent = true, DoubleSided = true, Smoothness = 0.9f };
        m.SetColor(Material.EmissionColorName, glow * 0.3f);
        return m;
    }

    public static Material Membrane(Color glow)
    {
        var m = new Material(Color.White, "FormMembrane") { DoubleSided = true, Smoothness = 0.4f };
        m.SetColor(Material.EmissionColorName, glow * 0.3f);
        return m;
    }

    public static Material Halo(Color glow) => new(glow * 0.5f, "FormHalo") { Additive = true, Unlit = true };

    /// <summary>The shadow's see-through body.</summary>
    public static Material Shadow()
    {
        var m = new Material(Color.White.WithAlpha(0.82f), "ShadeBody") { Transparent = true, DoubleSided = true, Smoothness = 0.5f };
        m.SetColor(Material.EmissionColorName, Color.FromHex("#3a1466") * 0.6f);
        return m;
    }

    public static Material Eyes(Color glow) => new(glow, "FormEyes") { Unlit = true };

    /// <summary>
    /// A machine whose one state beats the wings found under its object: a swing about z of <paramref name="degrees"/>
    /// at <paramref name="beatsPerSecond"/> (the carrier speeds the machine up).
    /// </summary>
    public static StateMachine AddWingBeat(GameObject owner, float degrees, float beatsPerSecond)
    {
        var machine = owner.AddComponent<StateMachine>();
        machine.AddPoseState(BeatState, (m, t) => Beat(m.Transform, t, degrees, beatsPerSecond));
        return machine;
    }

    /// <summary>A machine whose one state makes the body named "Body" (drawn at <paramref name="size"/>) breathe.</summary>
    public static StateMachine AddBreath(GameObject owner, float amount, float perSecond, float size)
    {
        var machine = owner.AddComponent<StateMachine>();
        machine.AddPoseState(BeatState, (m, t) => Breathe(m.Transform, t, amount, perSecond, size));
        return machine;
    }

    private static void Beat(Transform t, float seconds, float degrees, float beatsPerSecond)
    {
        float swing = MathF.Sin(seconds * beatsPerSecond * MathF.Tau) * degrees;
        var left = t.FindDeep(WingLeft);
        var right = t.FindDeep(WingRight);
        if (left is not null) left.LocalRotation = EulerMath.ToQuaternion(0f, 0f, -swing);
        if (right is not null) right.LocalRotation = EulerMath.ToQuaternion(0f, 0f, swing);
    }

    private static void Breathe(Transform t, float seconds, float amount, float perSecond, float size)
    {
        var body = t.FindDeep("Body");
        if (body is null) return;
        float k = MathF.Sin(seconds * perSecond * MathF.Tau);
        body.LocalScale = size * new Vector3(1f - amount * 0.5f * k, 1f + amount * k, 1f - amount * 0.5f * k);
    }
}
