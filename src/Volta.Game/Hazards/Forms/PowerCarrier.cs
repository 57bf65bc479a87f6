using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Forms;

/// <summary>
/// An object that carries the hero about: it flies a loop of five waypoints (its own start, then four fixed points at
/// its own depth), rests <see cref="TimeMaxFly"/> after each arrival, and every tick puts the hero where it is.
/// Steps are per tick, not per second. It goes by itself once the hero is gone. It takes the hero over from where
/// the hero was within its first <see cref="TakeOverSeconds"/>, so the hero does not jump onto it.
/// </summary>
public abstract class PowerCarrier : Behaviour
{
    public const int WaypointCount = 5;
    public const float TakeOverSeconds = 0.15f;

    private Vector3 _heroAtTakeOver;
    private Vector3? _lastPut;
    private float _carriedFor;

    public GameObject? Player;
    public Vector3[] ListPointMoves = new Vector3[WaypointCount];
    /// <summary>The waypoint being flown to.</summary>
    public int NumberMove;
    /// <summary>The current target: the waypoint, shifted as the carrier needs.</summary>
    public Vector3 NextWaypoint;
    /// <summary>Seconds since the last arrival.</summary>
    public float TimeFly;
    public float TimeMaxFly;

    /// <summary>Waypoints 1 to 4 across the shaft (x, y).</summary>
    protected abstract ReadOnlySpan<Vector2> FixedPoints { get; }

    /// <summary>Units per frame toward the current target.</summary>
    protected abstract float StepTowardTarget { get; }

    protected override void Start()
    {
        Player = Host.FindWithTag(Tags.Player);
        var start = Transform.Position;
        // Each copy has its own array (the copier gives it one); a reused carrier refills it.
        if (ListPointMoves.Length != WaypointCount) ListPointMoves = new Vector3[WaypointCount];
        else Array.Clear(ListPointMoves);
        ListPointMoves[0] = start;
        var points = FixedPoints;
        for (int i = 0; i < points.Length && i + 1 < WaypointCount; i++)
            ListPointMoves[i + 1] = new Vector3(points[i].X, points[i].Y, start.Z);
        OnCreated();
        NextWaypoint = Shift(ListPointMoves[0]);
    }

    protected override void TickUpdate()
    {
        BeforeFlight();
        TimeFly += DeltaTime;
        if (!Player.Exists())
        {
            Destroy(GameObject);
            return;
        }

        var position = Transform.Position;
        if (position.X == NextWaypoint.X && position.Y == NextWaypoint.Y)
        {
            NumberMove = NumberMove >= WaypointCount - 1 ? 0 : NumberMove + 1;
            TimeFly = 0f;
            NextWaypoint = Shift(ListPointMoves[NumberMove]);
            OnArrived();
        }
        else if (TimeFly >= TimeMaxFly)
        {
            Transform.Position = EulerMath.MoveTowards(position, NextWaypoint, StepTowardTarget);
        }

        var hero = Player!.Transform;
        var carried = HeroPoint(Transform.Position);
        var target = new Vector3(carried.X, carried.Y, hero.Position.Z);
        // Something else moved the hero since (the clip it leapt with): take it over again from where it is.
        if (_lastPut != hero.Position)
        {
            _heroAtTakeOver = hero.Position with { Z = target.Z };
            _carriedFor = 0f;
        }
        _carriedFor += DeltaTime;
        float u = MathF.Min(1f, _carriedFor / TakeOverSeconds);
        hero.Position = Vector3.Lerp(_heroAtTakeOver, target, u * u * (3f - 2f * u));
        _lastPut = hero.Position;
        OnCarried(hero);
    }

    /// <summary>Runs after the hero has been put in place.</summary>
    protected virtual void OnCarried(Transform hero) { }

    /// <summary>Set-up after the waypoints are built and before the first target is chosen.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs every frame before the flight, even when the hero is gone.</summary>
    protected virtual void BeforeFlight() { }

    /// <summary>Runs when a waypoint is reached, after the next target is chosen.</summary>
    protected virtual void OnArrived() { }

    /// <summary>The target for a waypoint.</summary>
    protected virtual Vector3 Shift(Vector3 waypoint) => waypoint;

    /// <summary>Where the hero goes (x, y) for the carrier's position.</summary>
    protected virtual Vector2 HeroPoint(Vector3 carrier) => new(carrier.X, carrier.Y);
}
