using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Pvp;

/// <summary>The match in a report: the rival's name and hero, its hearts, how long it has lasted, and whether the match is decided.</summary>
public static class PvpReport
{
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        if (host.Scenes.Active?.Name != SceneNames.Pvp) return;
        var session = host.Session();
        entries.Add(new("rivalName", session.PvpOpponentName));
        entries.Add(new("rivalHero", session.PvpOpponentHero));
        entries.Add(new("matchOver", session.IsMatchOver));
        if (host.Find(PvpSceneBuilder.WatchName)?.GetComponent<RivalWatch>() is not { } watch) return;
        entries.Add(new("rivalHearts", watch.RivalHearts));
        entries.Add(new("rivalFallen", watch.HasRivalFallen));
        entries.Add(new("rivalSeconds", watch.RivalSeconds));
    }
}
