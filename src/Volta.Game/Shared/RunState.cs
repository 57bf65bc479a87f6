using System.Numerics;
using Volta.Game.Progress;

namespace Volta.Game.Shared;

/// <summary>
/// The values every part of one run shares: made fresh when a run scene loads, kept by the host until the next run
/// starts, so a report can still read how the last run ended.
/// </summary>
public sealed class RunState
{
    /// <summary>The world's scroll velocity when a run starts and whenever a boost or the entrance hands it back.</summary>
    public static readonly Vector3 StartScrollVelocity = new(0, -30, 0);

    private int _health = 1;

    /// <summary>1 while the run goes on, 0 once it has ended; the fall to 0 raises <see cref="Ended"/>.</summary>
    public int Health
    {
        get => _health;
        set
        {
            bool ends = _health > 0 && value <= 0;
            _health = value;
            if (ends) Ended?.Invoke();
        }
    }

    /// <summary>The run has just ended: the director, the interface and the sounds wind down on it.</summary>
    public event Action? Ended;

    /// <summary>The player's hero has landed on its wall at the start and takes taps from now on.</summary>
    public bool IsEntranceOver { get; private set; }

    /// <summary>Raised once, when the player's hero lands from its entrance.</summary>
    public event Action? EntranceEnded;

    public void EndEntrance()
    {
        if (IsEntranceOver) return;
        IsEntranceOver = true;
        EntranceEnded?.Invoke();
    }

    /// <summary>Coins (and music notes) picked up in this run.</summary>
    public int CoinsCollected { get; set; }

    /// <summary>The hero's score bonus in percent.</summary>
    public float ScoreBonusPercent { get; set; }

    /// <summary>The hero's coin bonus in percent, paid on the results screen.</summary>
    public float CoinBonusPercent { get; set; }

    /// <summary>How fast the world moves past the hero; everything that scrolls reads it every frame.</summary>
    public Vector3 ScrollVelocity { get; set; } = StartScrollVelocity;

    public float Score { get; set; }

    /// <summary>The player's hero's hearts as last seen, kept for the report once the hero has gone.</summary>
    public int Hearts { get; set; }

    /// <summary>Metres climbed.</summary>
    public float Distance { get; set; }

    /// <summary>Size factor of every shield follower: 0 hides them, 1 shows them.</summary>
    public int ShieldFollowerScale { get; set; }

    /// <summary>The music mode's collect-note sound, while a music run plays (the hero calls it only when sound is on).</summary>
    public Action? PlayNoteSound { get; set; }

    /// <summary>Stops the song a music run is played to.</summary>
    public Action? StopSong { get; set; }

    public bool IsLive => Health > 0;

    /// <summary>The player's hero killed an enemy: where it died and its object name.</summary>
    public event Action<Vector3, string>? EnemyKilled;

    /// <summary>The player's hero lost a heart to something met at this point.</summary>
    public event Action<Vector3>? HeroHurt;

    public void ReportKill(Vector3 at, string enemyName) => EnemyKilled?.Invoke(at, enemyName);

    public void ReportHurt(Vector3 at) => HeroHurt?.Invoke(at);
}
