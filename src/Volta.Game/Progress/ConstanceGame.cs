namespace Volta.Game.Progress;

/// <summary>
/// Upgrade constants shared by the hero screens and the run, and the PVP match values that live for the
/// whole process without being saved.
/// </summary>
public static class ConstanceGame
{
    private static readonly float[] InitialTimeTypeUpgrade = { 4f, 6f, 4f, 5f, 5f, 5f, 5f, 5f };
    private static readonly float[] InitialAddTimeUpgrade = { 0.2f, 0.25f, 0.3f, 0.35f, 0.4f };

    /// <summary>Score bonus, in percent, of hero 0 at level 1.</summary>
    public static float SCORE_START_HERO_UPGRADE = 2.0f;

    /// <summary>Coin bonus, in percent, of hero 0 at level 1.</summary>
    public static float COIN_START_HERO_UPGRADE = 3.0f;

    /// <summary>Percent added to both bonuses per level above 1.</summary>
    public static float OFFSET_UP_HERO_UPGRADE = 1.5f;

    /// <summary>Percent added to both bonuses per hero index.</summary>
    public static float OFF_START_UP_HERO_UPGRADE = 2.0f;

    /// <summary>Coins per level in the upgrade price.</summary>
    public static int PRICE_START_UPGRADE = 400;

    /// <summary>
    /// Base durations in seconds of the eight upgradable effects: gold shield, magnet, bee, bird,
    /// bat-lord, fly, shade and egg form.
    /// </summary>
    public static float[] LIST_TIME_TYPE_UPGRADE = (float[])InitialTimeTypeUpgrade.Clone();

    /// <summary>Seconds one upgrade step adds to one duration, for heroes 0 to 4.</summary>
    public static float[] LIST_ADD_TIME_UPGRADE = (float[])InitialAddTimeUpgrade.Clone();

    /// <summary>A PVP match has ended, so a second death does not end it again.</summary>
    public static bool mIsEndGame = false;

    /// <summary>Hero index of the PVP opponent.</summary>
    public static int mIndexPlayer1 = 3;

    /// <summary>Display name of the PVP opponent.</summary>
    public static string mNamePlayer1 = "Zorvex";

    /// <summary>Puts every field back to its start-up value, as a fresh process would see them.</summary>
    public static void Reset()
    {
        SCORE_START_HERO_UPGRADE = 2.0f;
        COIN_START_HERO_UPGRADE = 3.0f;
        OFFSET_UP_HERO_UPGRADE = 1.5f;
        OFF_START_UP_HERO_UPGRADE = 2.0f;
        PRICE_START_UPGRADE = 400;
        // Fresh arrays: a caller may have kept and edited the old ones.
        LIST_TIME_TYPE_UPGRADE = (float[])InitialTimeTypeUpgrade.Clone();
        LIST_ADD_TIME_UPGRADE = (float[])InitialAddTimeUpgrade.Clone();
        mIsEndGame = false;
        mIndexPlayer1 = 3;
        mNamePlayer1 = "Zorvex";
    }
}
