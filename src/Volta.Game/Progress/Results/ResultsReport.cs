using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Progress;

/// <summary>The saved best score and coin balance in a report, whatever the scene.</summary>
public static class ResultsReport
{
    private static readonly Action<GameHost, List<KeyValuePair<string, object?>>> Provider = Add;

    /// <summary>Adds the provider once, however many hosts are made.</summary>
    public static void Register()
    {
        ReportState.Register(Provider);
    }

    private static void Add(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        entries.Add(new("bestScore", host.Prefs.ReadFloat(ProgressKeys.BestScore)));
        entries.Add(new("coinBalance", host.Prefs.ReadInt(ProgressKeys.CoinGame)));
    }
}
