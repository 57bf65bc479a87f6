using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Forms;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Rockets;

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

    public float[] ListSpeed = new float[PointCount];
    /// <summary>Shows the rush's added distance near its end; may be absent.</summary>
    public TextMesh? DistanceText;
    /// <summary>The engine rumble, started with the rocket when sound is on.</summary>
    public AudioSource? RumbleAudio;
    /// <summary>The lift-off roar, played once over the rumble.</summary>
    public AudioClip? IgnitionClip;

    public SkillRocketControl() => TimeMaxFly = 0.5f;

    protected override ReadOnlySpan<Vector2> FixedPoints => LoopPoints;

    protected override float StepTowardTarget => ListSpeed[NumberMove];

    protected override void OnCreated()
    {
        if (DistanceText is not null) DistanceText.Text = "";
        Array.Copy(LegSpeeds, ListSpeed, PointCount);
        NumberMove = 0;
        TimeFly = 0f;
        if (RumbleAudio is not null && RunSettings.SoundOn(Host.Prefs))
        {
            RumbleAudio.Play();
            RumbleAudio.PlayOneShot(IgnitionClip);
        }
    }

    protected override void OnCarried(Transform hero) => hero.Rotation = Quaternion.Identity;
}
