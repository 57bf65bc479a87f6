namespace Volta.Game.Progress.Wheel;

/// <summary>
/// The lucky wheel's twelve sectors: the angles a spin draws from, where the wheel comes to rest for each, the coins
/// each resting angle pays, and the easing of a spin.
/// </summary>
public static class WheelSectors
{
    public const int Count = 12;
    public const float SectorDegrees = 30f;
    /// <summary>Five full turns beyond the drawn angle.</summary>
    public const float ExtraTurnDegrees = 1800f;
    /// <summary>What a resting angle off the table pays.</summary>
    public const int FallbackPrize = 30;

    /// <summary>Coins by sector, for drawn angles 30, 60, … 360 in turn.</summary>
    private static readonly int[] Prizes = { 10, 30, 70, 10, 20, 90, 10, 30, 50, 10, 20, 100 };

    /// <summary>The drawn angle of sector <paramref name="index"/> (0 to 11): 30, 60, … 360.</summary>
    public static float DrawnAngle(int index) => SectorDegrees * (index + 1);

    /// <summary>Where the wheel ends a spin that drew <paramref name="drawnAngle"/>.</summary>
    public static float FinalOrientation(float drawnAngle) => -(drawnAngle + ExtraTurnDegrees);

    /// <summary>An orientation reduced to one turn, keeping its sign: −2130 → −330, −2160 → 0.</summary>
    public static float WithinOneTurn(float orientation) => orientation % 360f;

    /// <summary>The coins the wheel pays at rest at <paramref name="restingAngle"/> (0, −30, … −330).</summary>
    public static int PrizeAt(float restingAngle)
    {
        int whole = (int)restingAngle;
        if (whole == 0) return Prizes[Count - 1];
        if (whole > 0 || whole % (int)SectorDegrees != 0 || whole <= -360) return FallbackPrize;
        return Prizes[-whole / (int)SectorDegrees - 1];
    }

    /// <summary>The coins of the sector that drew <paramref name="drawnAngle"/>.</summary>
    public static int PrizeForDrawn(float drawnAngle) => PrizeAt(WithinOneTurn(FinalOrientation(drawnAngle)));

    /// <summary>The spin's easing: starts and ends at rest, e(0) = 0, e(½) = ½, e(1) = 1.</summary>
    public static float Ease(float x) => x * x * x * (x * (6f * x - 15f) + 10f);
}
