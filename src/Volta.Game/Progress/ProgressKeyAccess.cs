using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>
/// Reads through <see cref="ProgressKeyTable"/>, so no call site restates a key's kind or default. Reading a key the
/// table does not hold, or holds as another kind, is a bug in the game and throws.
/// </summary>
public static class ProgressKeyAccess
{
    public static int ReadInt(this IPreferences prefs, string key) => prefs.GetInt(key, ProgressKeyTable.Int(key).Default);

    public static float ReadFloat(this IPreferences prefs, string key) => prefs.GetFloat(key, ProgressKeyTable.Float(key).Default);

    public static string ReadText(this IPreferences prefs, string key) => prefs.GetString(key, ProgressKeyTable.Text(key).Default);

    /// <summary>
    /// Adds <paramref name="delta"/> to a counter or balance and returns the new value. The sum stops at the ends of
    /// the 32-bit range instead of wrapping, so a full purse stays full rather than turning negative.
    /// </summary>
    public static int Add(this IPreferences prefs, string key, int delta)
    {
        int value = Saturating.Add(prefs.ReadInt(key), delta);
        prefs.SetInt(key, value);
        return value;
    }
}
