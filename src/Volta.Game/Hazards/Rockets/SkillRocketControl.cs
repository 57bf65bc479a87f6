using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>
/// A rush rocket. It flies a fixed loop across the shaft and carries the hero: every frame the hero is put at the
/// rocket's x and y, upright, keeping its own depth. The hero spawns it for a rush and removes it when the rush ends.
/// </summary>
public sealed class SkillRocketControl : Behaviour
{
    public const int PointCount = 5;

    /// <summary>Waypoints 1 to 4 (x, y); waypoint 0 is where the rocket was spawned.</summary>
    public static readonly Vector2[] LoopPoints = { new(-12f, 6f), new(10f, 0f), new(-12f, -18f), new(10f, -12f) };

    /// <summary>Units per frame on the leg toward waypoint 0 … 4.</summary>
    public static readonly float[] LegSpeeds = { 1.3f, 0.5f, 0.6f, 0.9f, 0.3f };

    /// <summary>The hero's object, found by its tag when the rocket is made.</summary>
    public GameObject? player;
    public Vector3[] listPointMoves = new Vector3[PointCount];
    public float[] listSpeed = new float[PointCount];
    public int numberMove;
    public Vector3 posInit;
    public float timeFly;
    public float timeMaxFly = 0.5f;
    /// <summary>Shows the rush's added distance near its end; may be absent.</summary>
    public TextMesh? Distance_Txt;
    /// <summary>The engine rumble, started with the rocket when sound is on.</summary>
    public AudioSource? rumbleAudio;
    /// <summary>The lift-off roar, played once over the rumble.</summary>
    public AudioClip? ignitionClip;

    protected override void Awake()
    {
        player = Host.FindWithTag(Tags.Player);
        if (Distance_Txt is not null) Distance_Txt.Text = "";

        var start = Transform.Position;
        listPointMoves[0] = start;
        for (int i = 0; i < LoopPoints.Length; i++)
            listPointMoves[i + 1] = new Vector3(LoopPoints[i].X, LoopPoints[i].Y, start.Z);
        Array.Copy(LegSpeeds, listSpeed, PointCount);
        numberMove = 0;
        posInit = listPointMoves[0];
        timeFly = 0f;

        if (rumbleAudio is not null && RunSettings.SoundOn(Host.Prefs))
        {
            rumbleAudio.Play();
            rumbleAudio.PlayOneShot(ignitionClip);
        }
    }

    protected override void Update()
    {
        timeFly += DeltaTime;
        if (player is null || !player.Exists())
        {
            Host.Destroy(GameObject);
            return;
        }

        var position = Transform.Position;
        // Arrival is tested exactly: the move below lands on the target itself.
        if (position.X == posInit.X && position.Y == posInit.Y)
        {
            numberMove = (numberMove + 1) % PointCount;
            timeFly = 0f;
            posInit = listPointMoves[numberMove];
        }
        else if (timeFly >= timeMaxFly)
        {
            Transform.Position = EulerMath.MoveTowards(position, posInit, listSpeed[numberMove]);
        }

        var here = Transform.Position;
        var rider = player.Transform;
        rider.Position = new Vector3(here.X, here.Y, rider.Position.Z);
        rider.Rotation = Quaternion.Identity;
    }
}
