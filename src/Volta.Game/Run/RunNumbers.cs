using System.Globalization;

namespace Volta.Game.Run;

/// <summary>How the run rounds and prints its numbers.</summary>
public static class RunNumbers
{
    /// <summary>Nearest whole number, halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>At most 7 significant digits, no trailing zeros (6 → "6", 3.5 → "3.5").</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
