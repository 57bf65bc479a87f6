using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Engine.UI;
using Volta.Game.Progress.Results;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Progress.Results;

/// <summary>
/// The real "GamePlay" scene headless, with a settable wall clock and the log kept, for the screens at the end of a run
/// and over it. Stepped in fixed 1/60 s frames of real time.
/// </summary>
internal sealed class ResultsScene
{
    public const double Frame = 1.0 / 60.0;
    public static readonly DateTime Start = new(2025, 6, 14, 21, 30, 0);

    public ResultsScene(Action<IPreferences>? prepare = null, Action<GameHost>? beforeLoad = null, IPreferences? prefs = null,
        IReadOnlyCollection<string>? leaveOut = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        prepare?.Invoke(Prefs);
        var log = new Log();
        log.Attach(LogLines);
        Host = GameSetup.CreateHost(new HostOptions
        {
            Prefs = Prefs, Seed = 1, InputSource = Input, Mute = true, DeviceClock = Now, Log = log,
        }, leaveOut);
        beforeLoad?.Invoke(Host);
        Host.Scenes.LoadNow(SceneNames.GamePlay);
        Step();
    }

    public GameHost Host { get; }
    public IPreferences Prefs { get; }
    public TapInput Input { get; } = new();
    public ManualDeviceClock Now { get; } = new(Start);
    public MemoryLogSink LogLines { get; } = new();

    public Hero Hero => Host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
    public PauseControl Pause => Host.FindObjectOfType<PauseControl>()!;
    public GameObject PausePanel => Host.FindIncludingInactive(PausePanelBuilder.PausePanelName)!;
    public GameObject PauseChildPanel => Host.FindIncludingInactive(PausePanelBuilder.PauseChildPanelName)!;
    public string Countdown => Host.FindIncludingInactive(PausePanelBuilder.CountdownTextName)!.GetComponent<Text>()!.Value;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Ends the run with these figures and shows the results panel, as the hero does once the run is over.</summary>
    public GameOverControl ShowResults(float score = 0f, float distance = 0f, int coins = 0, float coinBonusPercent = 0f)
    {
        Host.Run().Health = 0;
        Host.Run().Score = score;
        Host.Run().Distance = distance;
        Host.Run().CoinsCollected = coins;
        Host.Run().CoinBonusPercent = coinBonusPercent;
        var panel = Host.FindIncludingInactive(ResultsPanelBuilder.PanelName)!;
        panel.SetActive(true);
        Step();
        return panel.GetComponent<GameOverControl>()!;
    }

    public string TextOf(string name) => Host.FindIncludingInactive(name)!.GetComponent<Text>()!.Value;

    public bool Click(string name) => Host.Ui.Click(Host.Find(name)!);
}

/// <summary>An advertising service stand-in that counts what the game asked of it.</summary>
internal sealed class CountingAds : Volta.Game.Services.AdController
{
    public int Banners, HiddenBanners, Interstitials, RewardedVideos;
    /// <summary>Pays the doubled coins as soon as a video is asked for, as a watched video would.</summary>
    public bool EarnAtOnce;
    /// <summary>The host whose open results panel a watched video pays.</summary>
    public GameHost? Host;

    public override void ShowBanner() => Banners++;
    public override void HideBanner() => HiddenBanners++;
    public override void ShowInterstitial() => Interstitials++;

    public override void ShowRewardedAd()
    {
        RewardedVideos++;
        if (EarnAtOnce && CurrentRewardedVideo == Volta.Game.Services.RewardedVideoKind.DoubleCoins) Host?.Session().OpenResults?.RewardX2CoinVideoAds();
    }
}

/// <summary>A stand-in for a scene of the build, so a test can tell which scene a button led to.</summary>
internal sealed class EmptyScene(string name) : Engine.Scenes.ISceneBuilder
{
    public string Name => name;
    public void Build(GameHost host) => host.CreateObject(name + "Marker");
}
