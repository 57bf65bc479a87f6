using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

/// <summary>
/// A rush rocket: a carrier whose legs each have their own speed, holding the hero upright on it. The hero spawns it
/// for a rush and removes it when the rush ends.
/// </summary>
public sealed class SkillRocketControl : PowerCarrier
{
    public const int PointCount = WaypointCount;

    /// <summary>Waypoints 1 to 4 (x, y); waypoint 0 is where the rocket was spawned.</summary>
    public static readonly Vector2[] LoopPoints = { new(-12f, 6f), new(10f, 0f), new(-12f, -18f), new(10f, -12f) };

    /// <summary>Units per frame on the leg toward waypoint 0 … 4.</summary>
    public static readonly float[] LegSpeeds = { 1.3f, 0.5f, 0.6f, 0.9f, 0.3f };

    public float[] listSpeed = new float[PointCount];
    /// <summary>Shows the rush's added distance near its end; may be absent.</summary>
    public TextMesh? Distance_Txt;
    /// <summary>The engine rumble, started with the rocket when sound is on.</summary>
    public AudioSource? rumbleAudio;
    /// <summary>The lift-off roar, played once over the rumble.</summary>
    public AudioClip? ignitionClip;

    public SkillRocketControl() => timeMaxFly = 0.5f;

    protected override ReadOnlySpan<Vector2> FixedPoints => LoopPoints;

    protected override float StepTowardTarget => listSpeed[numberMove];

    protected override void OnCreated()
    {
        if (Distance_Txt is not null) Distance_Txt.Text = "";
        Array.Copy(LegSpeeds, listSpeed, PointCount);
        numberMove = 0;
        timeFly = 0f;
        if (rumbleAudio is not null && RunSettings.SoundOn(Host.Prefs))
        {
            rumbleAudio.Play();
            rumbleAudio.PlayOneShot(ignitionClip);
        }
    }

    protected override void OnCarried(Transform hero) => hero.Rotation = Quaternion.Identity;
}
