using System.Globalization;
using Volta.Engine;
using Volta.Engine.Physics;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Run;
using Volta.Game.Scenes.Pvp;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// How long the scripted rival lasts in a match on its own: the player's hero is taken out of reach (its contact box
/// off), so nothing but the rival's own play ends the match. Prints the game seconds the rival lived for each seed.
/// <c>dotnet run -c Release --project bench/Volta.Bench -- rival-lifetime [seeds…]</c>
/// </summary>
public static class RivalLifetime
{
    public const double Frame = 1.0 / 60.0;
    public const double LimitSeconds = 900;

    public static void Run(IReadOnlyList<string> args)
    {
        var seeds = args.Count > 0 ? args.Select(a => long.Parse(a, CultureInfo.InvariantCulture)).ToList() : [1L, 2L, 3L, 4L, 5L];
        foreach (var seed in seeds)
        {
            var (seconds, fell) = Measure(seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"seed {seed}: rival {(fell ? "fell after" : "still up after")} {seconds:0.0} s"));
        }
    }

    public static (double Seconds, bool Fell) Measure(long seed)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = seed, Mute = true });
        host.Scenes.LoadNow(SceneNames.Pvp);
        var player = host.FindWithTag(Tags.Player)!;
        player.GetComponent<BoxCollider>()!.Enabled = false;
        var watch = host.Find(PvpSceneBuilder.WatchName)!.GetComponent<RivalWatch>()!;
        for (int frame = 0; frame < LimitSeconds / Frame && !watch.HasRivalFallen; frame++) host.Step(Frame);
        return (watch.RivalSeconds, watch.HasRivalFallen);
    }
}
