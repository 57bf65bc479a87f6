namespace Volta.Game.Run;

public partial class player
{
    /// <summary>1 while the run goes on, 0 once it has ended.</summary>
    public static int health = 1;
    /// <summary>Coins (and music notes) picked up in this run.</summary>
    public static int CoinInGame1Level;
    /// <summary>Score bonus in percent.</summary>
    public static float Percen_ScoreUpgradeGift;
    /// <summary>Coin bonus in percent, paid on the results screen.</summary>
    public static float Percen_CoinUpgradeGift;

    public static void ResetClassWide()
    {
        health = 1;
        CoinInGame1Level = 0;
        Percen_ScoreUpgradeGift = 0f;
        Percen_CoinUpgradeGift = 0f;
    }
}
