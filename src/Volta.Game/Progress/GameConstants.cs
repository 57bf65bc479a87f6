using System.Collections.Immutable;

namespace Volta.Game.Progress;

/// <summary>Upgrade constants shared by the hero screens and the run.</summary>
public static class GameConstants
{
    /// <summary>Score bonus, in percent, of hero 0 at level 1.</summary>
    public const float ScoreStartHeroUpgrade = 2.0f;

    /// <summary>Coin bonus, in percent, of hero 0 at level 1.</summary>
    public const float CoinStartHeroUpgrade = 3.0f;

    /// <summary>Percent added to both bonuses per level above 1.</summary>
    public const float OffsetUpHeroUpgrade = 1.5f;

    /// <summary>Percent added to both bonuses per hero index.</summary>
    public const float OffsetStartUpHeroUpgrade = 2.0f;

    /// <summary>Coins per level in the upgrade price.</summary>
    public const int PriceStartUpgrade = 400;

    /// <summary>
    /// Base durations in seconds of the eight upgradable effects: gold shield, magnet, bee, bird,
    /// bat-lord, fly, shade and egg form.
    /// </summary>
    public static readonly ImmutableArray<float> ListTimeTypeUpgrade = [4f, 6f, 4f, 5f, 5f, 5f, 5f, 5f];

    /// <summary>Seconds one upgrade step adds to one duration, for heroes 0 to 4.</summary>
    public static readonly ImmutableArray<float> ListAddTimeUpgrade = [0.2f, 0.25f, 0.3f, 0.35f, 0.4f];
}
