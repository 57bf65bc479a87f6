using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Shared;

namespace Volta.Game.Run.Autoplay;

/// <summary>
/// Plays the run by itself, as a player would: it looks only at the threats inside the run camera's picture, judges
/// their speed from how far they moved since its last look, and its taps land a reaction time after the look that
/// chose them. Input from <paramref name="inner"/> (a script, the window) passes through.
/// </summary>
public sealed class AutoPlayer(GameHost host, IInputSource? inner, float reactionSeconds) : IInputSource
{
    public const float DefaultReactionSeconds = 0.15f;

    private static readonly string[] ThreatTags = [Tags.Enemy, Tags.BeeEnemy];

    // Room for a crowded shaft, so a look never grows them.
    private const int Room = 64;
    private readonly List<GameObject> _found = new(Room);
    private readonly List<SeenThreat> _threats = new(Room);
    private readonly Dictionary<GameObject, (Vector3 Centre, double At)> _lastSeen = new(Room);
    private readonly Dictionary<GameObject, (Vector3 Centre, double At)> _seenNow = new(Room);
    private double _tapAt = double.NaN;
    private double _leapEnds;
    private Volta.Game.Hazards.Director.SpawnDirector? _director;
    // Found once and kept while they live, rather than searched for by tag on every look.
    private Hero? _hero;
    private Camera? _camera;

    public float ReactionSeconds { get; } = Math.Max(0f, reactionSeconds);

    /// <summary>The threats of its last look.</summary>
    public IReadOnlyList<SeenThreat> Seen => _threats;

    /// <summary>Taps it has made so far.</summary>
    public int Taps { get; private set; }

    public void Poll(InputState input)
    {
        inner?.Poll(input);
        double now = host.Clock.RealTime;
        if (!double.IsNaN(_tapAt) && now >= _tapAt)
        {
            _tapAt = double.NaN;
            input.FeedKey(Key.Space, true);
            input.FeedKey(Key.Space, false);
            Taps++;
            _leapEnds = now + LeapChoice.LeapSeconds;
        }
        Look(now, host.Clock.Time);
    }

    /// <summary>Speeds are judged on the game's clock, so a hit-stop's frozen frames do not read as a stop.</summary>
    private void Look(double now, double gameNow)
    {
        if (!StillFound(_hero, Tags.Player)) _hero = host.FindWithTag(Tags.Player)?.GetComponent<Hero>();
        if (!StillFound(_camera, Camera.MainCameraTag)) _camera = host.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        var hero = _hero;
        var camera = _camera;
        var heroBox = hero?.GetComponent<BoxCollider>();
        if (hero is null || camera is null || heroBox is null || !hero.CurrentRun.IsEntranceOver || hero.IsLockTouch)
        {
            _lastSeen.Clear();
            return;
        }
        Bounds heroBounds = heroBox.Bounds;
        _threats.Clear();
        _seenNow.Clear();
        foreach (var tag in ThreatTags)
        {
            host.FindAllWithTag(tag, _found);
            foreach (var obj in _found) See(obj, camera, heroBounds, gameNow);
        }
        _found.Clear();
        SeeLaserWarning(heroBounds);
        _lastSeen.Clear();
        foreach (var (obj, seen) in _seenNow) _lastSeen[obj] = seen;

        // One tap at a time, and none that would fall inside a leap (the hero drops those).
        if (!double.IsNaN(_tapAt) || now + ReactionSeconds < _leapEnds || hero.Host.Clock.TimeScale <= 0f) return;
        if (LeapChoice.ShouldLeap(_threats, hero.IsLeft, ReactionSeconds)) _tapAt = now + ReactionSeconds;
    }

    private static bool StillFound(Component? found, string tag) => found is not null && found.GameObject.IsShown() && found.Tag == tag;

    private void See(GameObject obj, Camera camera, Bounds heroBounds, double now)
    {
        if (!obj.ActiveInHierarchy) return;
        var box = obj.GetComponent<BoxCollider>();
        if (box is null || !box.Enabled) return;
        Bounds b = box.Bounds;
        var onScreen = camera.WorldToViewportPoint(b.Center);
        if (onScreen.Z <= 0 || onScreen.X < 0 || onScreen.X > 1 || onScreen.Y < 0 || onScreen.Y > 1) return;
        _seenNow[obj] = (b.Center, now);
        if (!_lastSeen.TryGetValue(obj, out var before) || now - before.At <= 0) return;

        var velocity = (b.Center - before.Centre) / (float)(now - before.At);
        _threats.Add(new SeenThreat(ContactKinds.IsHazard(obj.Name),
            MeetingTime.Of(b, velocity, OnWall(heroBounds, left: true)),
            MeetingTime.Of(b, velocity, OnWall(heroBounds, left: false)),
            MeetingTime.Of(b, velocity, LeapPath(heroBounds))));
    }

    /// <summary>
    /// A laser warning on screen marks its lane as taken from now until its beam has gone: a wall in the lane is left
    /// at once and not leapt to.
    /// </summary>
    private void SeeLaserWarning(Bounds heroBounds)
    {
        _director ??= host.FindObjectOfType<Volta.Game.Hazards.Director.SpawnDirector>();
        var line = _director?.LaserLine;
        if (line is null || !line.ShouldDraw) return;
        Vector3 top = line.GetWorldPosition(0), bottom = line.GetWorldPosition(1);
        if (top == bottom) return;
        var lane = Bounds.FromMinMax(new Vector3(top.X - LaserLaneHalfWidth, bottom.Y, heroBounds.Min.Z),
            new Vector3(top.X + LaserLaneHalfWidth, top.Y, heroBounds.Max.Z));
        float Taken(bool left) => lane.Intersects(OnWall(heroBounds, left)) ? LeapChoice.LeapSeconds : float.PositiveInfinity;
        float path = lane.Intersects(LeapPath(heroBounds)) ? LeapChoice.LeapSeconds : float.PositiveInfinity;
        _threats.Add(new SeenThreat(true, Taken(true) + ReactionSeconds, Taken(false) + ReactionSeconds, path + ReactionSeconds));
    }

    /// <summary>Half the width of the lane a laser beam burns, with room for the hero's swing.</summary>
    private const float LaserLaneHalfWidth = 1.2f;

    /// <summary>The room a leap sweeps: from one wall's box to the other's, and up by the arc's rise.</summary>
    private static Bounds LeapPath(Bounds hero)
    {
        var left = OnWall(hero, left: true);
        var right = OnWall(hero, left: false);
        return Bounds.FromMinMax(Vector3.Min(left.Min, right.Min), Vector3.Max(left.Max, right.Max) + new Vector3(0f, HeroClips.LeapRise, 0f));
    }

    /// <summary>The hero's box as it stands on one wall; the shaft is mirror-even, so the other wall's is its mirror.</summary>
    private static Bounds OnWall(Bounds hero, bool left)
    {
        if (hero.Center.X < 0 == left) return hero;
        return Bounds.FromMinMax(new Vector3(-hero.Max.X, hero.Min.Y, hero.Min.Z), new Vector3(-hero.Min.X, hero.Max.Y, hero.Max.Z));
    }
}
