using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Engine.UI;
using Volta.Game.Scenes.Matchmaking;
using Volta.Game.Services;
using Volta.Game.Shared;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Scenes.Matchmaking;

/// <summary>The network as a test sets it.</summary>
internal sealed class FixedReachability(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}

/// <summary>
/// The testers' matchmaking scene headless, with the network as the test says, stepped in 1/60 s frames. It counts the
/// scene loads that follow; "Loading" is there only when asked for, as a marker scene.
/// </summary>
internal sealed class MatchmakingScene
{
    public const double Frame = 1.0 / 60.0;

    public MatchmakingScene(long seed = 1, bool online = true, bool withLoadingScreen = false, Action<IPreferences>? prepare = null)
    {
        Prefs = new MemoryPreferences();
        prepare?.Invoke(Prefs);
        // Without the loading screen in the build the matchmaking goes straight to the match.
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = seed, Mute = true },
            withLoadingScreen ? null : [SceneNames.Loading]);
        Host.Services.Set<INetworkReachability>(new FixedReachability(online));
        Host.Scenes.LoadNow(SceneNames.PvpMatchmaking);
        Host.Scenes.Loaded += scene => Loads.Add(scene.Name);
        Host.Step(Frame);
    }

    public GameHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public List<string> Loads { get; } = new();

    public GameObject Panel => Host.FindIncludingInactive(MatchmakingPanelBuilder.PanelName)!;
    public GameObject PowerUpPanel => Host.FindIncludingInactive(MatchmakingTesterScene.PowerUpPanelName)!;
    public GameObject OfflineAlert => Host.FindIncludingInactive(OfflineAlertBuilder.PanelName)!;
    public PvpMatchmakingControl Control => Panel.GetComponent<PvpMatchmakingControl>()!;
    public string Countdown => Label(MatchmakingPanelBuilder.CountdownName);

    public string Label(string name) => Host.FindIncludingInactive(name)!.GetComponent<Text>()!.Value;

    public Image ImageOf(string name) => Host.FindIncludingInactive(name)!.GetComponent<Image>()!;

    public bool PressPvp() => Host.Ui.Click(Host.Find(MatchmakingTesterScene.PvpButtonName)!);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Steps while the matchmaking scene is up, noting each new countdown text; stops at the first scene change.</summary>
    public List<string> WatchCountdown(double limitSeconds)
    {
        var seen = new List<string> { Countdown };
        for (int i = 0; i < limitSeconds / Frame && Loads.Count == 0; i++)
        {
            Step();
            if (Loads.Count > 0) break;
            if (Countdown != seen[^1]) seen.Add(Countdown);
        }
        return seen;
    }
}
