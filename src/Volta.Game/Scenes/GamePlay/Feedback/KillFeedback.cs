using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Feedback;

/// <summary>
/// A kill, unmistakable: a burst in the enemy's own colours where it died, a hit-stop of a few frames and a "+N" of
/// the kills in a row since the last lost heart, rising from the spot.
/// </summary>
public sealed class KillFeedback : Behaviour
{
    public const int HitStopFrames = 3;
    public const float HitStopScale = 0.05f;
    public const float BurstLife = 0.9f;

    /// <summary>Burst templates by a part of the enemy's object name; the first match wins.</summary>
    public List<(string NamePart, GameObject Burst)> Bursts = new();
    public Transform? LabelParent;
    /// <summary>The "+N" label's template (see <see cref="KillScorePop.MakeTemplate"/>).</summary>
    public GameObject? Label;
    public Camera? Camera;

    private int _stopFramesLeft;

    public int Streak { get; private set; }

    public bool InHitStop => _stopFramesLeft > 0;

    private RunState? _run;

    protected override void Start()
    {
        _run = Host.Run();
        _run.EnemyKilled += OnKill;
        _run.HeroHurt += OnHurt;
    }

    protected override void OnDestroy()
    {
        // Leaving mid-stop must not leave the next scene crawling.
        if (_stopFramesLeft > 0 && Host.Clock.TimeScale == HitStopScale) Host.Clock.TimeScale = 1f;
        if (_run is null) return;
        _run.EnemyKilled -= OnKill;
        _run.HeroHurt -= OnHurt;
    }

    private void OnHurt(Vector3 _) => Streak = 0;

    private void OnKill(Vector3 at, string enemyName)
    {
        Streak++;
        foreach (var (part, burst) in Bursts)
        {
            if (!enemyName.Contains(part, StringComparison.Ordinal)) continue;
            Destroy(Instantiate(burst, at, Quaternion.Identity), BurstLife);
            break;
        }
        ShowStreak(at);
        StartHitStop();
    }

    private void ShowStreak(Vector3 at)
    {
        if (LabelParent is null || Camera is null || Label is null) return;
        var screen = Camera.WorldToScreenPoint(at);
        if (screen.Z <= 0) return;
        KillScorePop.Show(Host, Label, LabelParent, new Vector2(screen.X, screen.Y), Streak);
    }

    /// <summary>Only from the normal pace: a pause or a form's fast time keeps its own scale.</summary>
    private void StartHitStop()
    {
        if (_stopFramesLeft > 0 || Host.Clock.TimeScale != 1f) return;
        Host.Clock.TimeScale = HitStopScale;
        _stopFramesLeft = HitStopFrames;
    }

    protected override void Update()
    {
        if (_stopFramesLeft <= 0) return;
        if (--_stopFramesLeft > 0) return;
        // Whatever changed the scale meanwhile (a pause, a form) wins.
        if (Host.Clock.TimeScale == HitStopScale) Host.Clock.TimeScale = 1f;
    }
}
