using System.Collections.Immutable;

namespace Volta.Game.Progress;

/// <summary>Upgrade constants shared by the hero screens and the run.</summary>
public static class ConstanceGame
{
    /// <summary>Score bonus, in percent, of hero 0 at level 1.</summary>
    public const float SCORE_START_HERO_UPGRADE = 2.0f;

    /// <summary>Coin bonus, in percent, of hero 0 at level 1.</summary>
    public const float COIN_START_HERO_UPGRADE = 3.0f;

    /// <summary>Percent added to both bonuses per level above 1.</summary>
    public const float OFFSET_UP_HERO_UPGRADE = 1.5f;

    /// <summary>Percent added to both bonuses per hero index.</summary>
    public const float OFF_START_UP_HERO_UPGRADE = 2.0f;

    /// <summary>Coins per level in the upgrade price.</summary>
    public const int PRICE_START_UPGRADE = 400;

    /// <summary>
    /// Base durations in seconds of the eight upgradable effects: gold shield, magnet, bee, bird,
    /// bat-lord, fly, shade and egg form.
    /// </summary>
    public static readonly ImmutableArray<float> LIST_TIME_TYPE_UPGRADE = [4f, 6f, 4f, 5f, 5f, 5f, 5f, 5f];

    /// <summary>Seconds one upgrade step adds to one duration, for heroes 0 to 4.</summary>
    public static readonly ImmutableArray<float> LIST_ADD_TIME_UPGRADE = [0.2f, 0.25f, 0.3f, 0.35f, 0.4f];
}
