using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Results;

/// <summary>The saved best score and coin balance in a report, whatever the scene.</summary>
public static class ResultsReport
{
    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        entries.Add(new("bestScore", host.Prefs.ReadFloat(ProgressKeys.BestScore)));
        entries.Add(new("coinBalance", host.Prefs.ReadInt(ProgressKeys.CoinGame)));
    }
}
