using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Services.Settings;

namespace Volta.Game.Services.Ads;

/// <summary>
/// Our own advertising service: house ads for the game's heroes, pets and modes, drawn over the window. A load takes
/// its kind's delay of real time; with <see cref="ServiceSettings.FailAdLoads"/>, or an empty unit, it fails. While a
/// full-screen ad is up the game's clock is suspended, as a phone suspends an app behind an ad, so nothing is lost
/// behind it; the banner never covers play.
/// </summary>
public sealed class HouseAdService : IHostSystem
{
    /// <summary>Real seconds a rewarded video plays before its reward is earned.</summary>
    public const float RewardSeconds = 5f;

    private readonly GameHost _host;
    private readonly MainThreadQueue _queue;
    // Sized for every kind at once, so that an ad arriving or going up in play grows none of them.
    private readonly List<PendingLoad> _loads = new(8);
    private readonly Dictionary<HouseAd, HouseAdOverlay> _shown = new(8);
    /// <summary>Overlays built ahead and hidden, for ads that will be shown (see <see cref="BuildsAhead"/>).</summary>
    private readonly Dictionary<HouseAd, HouseAdOverlay> _ready = new(8);
    private readonly List<HouseAdOverlay> _ticking = new(8);
    private readonly Dictionary<string, string[]> _rows = new();
    /// <summary>Hidden overlays of each shape, showing no ad yet, for ads that arrived while a run was in play (see <see cref="BuildSpares"/>).</summary>
    private HouseAdOverlay? _spareStrip;
    private HouseAdOverlay? _spareFullScreen;
    private int _nextCreative;

    public HouseAdService(GameHost host, bool failLoads)
    {
        _host = host;
        _queue = MainThreadQueue.Of(host);
        FailLoads = failLoads;
        host.AddSystem(this);
    }

    public bool FailLoads { get; set; }

    /// <summary>
    /// Whether a run is being played now: an ad that arrives then is built when it is shown, since building it ahead
    /// would cost a frame of play. Unset, no run is ever in play.
    /// </summary>
    public Func<bool>? RunInPlay { get; set; }

    public static float LoadSeconds(AdKind kind) => kind switch
    {
        AdKind.Banner => 0.5f,
        AdKind.Interstitial => 1f,
        AdKind.RewardedVideo => 1.5f,
        _ => 1f,
    };

    /// <summary>The overlay of a shown ad (the banner while visible), or null.</summary>
    public HouseAdOverlay? OverlayOf(HouseAd ad) => _shown.GetValueOrDefault(ad);

    /// <summary>The kinds of the loads under way.</summary>
    public IEnumerable<AdKind> PendingLoads => _loads.Select(l => l.Kind);

    /// <summary>How many full-screen ads are up now.</summary>
    public int FullScreenShown { get; private set; }

    /// <summary>Asks for an ad; <paramref name="done"/> gets it, or null with the reason, on the game thread.</summary>
    public void Load(AdKind kind, string unit, Action<HouseAd?, string?> done) =>
        _loads.Add(new PendingLoad(new HouseAd(this, kind, unit), done, LoadSeconds(kind)));

    internal void Show(HouseAd ad)
    {
        if (ad.IsDestroyed || _shown.ContainsKey(ad)) return;
        if (ad.Kind != AdKind.Banner && ad.WasShown)
        {
            _queue.Post(ad.RaiseFailedToPresent);
            return;
        }
        ad.WasShown = true;
        HouseAdOverlay overlay;
        if (_ready.Remove(ad, out var built))
        {
            overlay = built;
            overlay.Root.SetActive(true);
        }
        else if (TakeSpare(ad.Kind) is { } spare)
        {
            overlay = spare;
            overlay.Dress(ad);
            overlay.Root.SetActive(true);
        }
        else overlay = HouseAdOverlay.Build(_host, this, ad);
        _shown[ad] = overlay;
        if (ad.Kind != AdKind.Banner)
        {
            FullScreenShown++;
            _host.Clock.IsSuspended = true;
            _ticking.Add(overlay);
        }
        _queue.Post(ad.RaisePresented);
        _queue.Post(ad.RaiseImpression);
    }

    internal void Hide(HouseAd ad)
    {
        if (!_shown.Remove(ad, out var overlay)) return;
        if (ad.Kind == AdKind.Banner && !ad.IsDestroyed)
        {
            // The banner comes and goes with the screens: it is kept, hidden, for the next time.
            overlay.Root.SetActive(false);
            _ready[ad] = overlay;
            return;
        }
        overlay.Remove();
        if (ad.Kind == AdKind.Banner) return;
        _ticking.Remove(overlay);
        FullScreenShown--;
        if (FullScreenShown == 0) _host.Clock.IsSuspended = false;
    }

    /// <summary>The ad is gone for good: off the screen, and its overlay built ahead with it.</summary>
    internal void Discard(HouseAd ad)
    {
        Hide(ad);
        if (_ready.Remove(ad, out var overlay)) overlay.Remove();
    }

    /// <summary>The player closed a full-screen ad.</summary>
    internal void Close(HouseAd ad)
    {
        if (!_shown.ContainsKey(ad)) return;
        Hide(ad);
        _queue.Post(ad.RaiseClosed);
    }

    internal void Earn(HouseAd ad) => _queue.Post(ad.RaiseRewardEarned);

    void IHostSystem.OnBeforeUpdate()
    {
        float dt = _host.Clock.UnscaledDeltaTime;
        for (int i = _loads.Count - 1; i >= 0; i--)
        {
            var load = _loads[i];
            load.SecondsLeft -= dt;
            if (load.SecondsLeft > 0f) continue;
            _loads.RemoveAt(i);
            Finish(load);
        }
        for (int i = _ticking.Count - 1; i >= 0; i--) _ticking[i].Tick(dt);
    }

    private void Finish(PendingLoad load)
    {
        load.Failure = FailLoads ? "ad loads are switched off in the settings"
            : string.IsNullOrWhiteSpace(load.Ad.Unit) ? "no ad unit is set" : null;
        if (load.Failure is null)
        {
            // The creatives take turns; drawing them from the game's random source would change seeded runs.
            var creatives = HouseAdCreative.All;
            load.Ad.Creative = creatives[_nextCreative];
            _nextCreative = (_nextCreative + 1) % creatives.Length;
            if (BuildsAhead(load.Ad.Kind) && RunInPlay?.Invoke() != true) BuildAhead(load.Ad);
        }
        _queue.Post(load.Deliver);
    }

    /// <summary>
    /// The banner and the interstitial are built when they arrive on the menus or the results, so the results screen
    /// that shows them only switches them on instead of building a screenful of interface, its picture included, in
    /// the frame it opens. A rewarded video's next one mostly arrives while a revived run plays; the app-open ad shows
    /// over a splash. Those two are built when shown, as is anything arriving while a run is in play.
    /// </summary>
    private static bool BuildsAhead(AdKind kind) => kind is AdKind.Banner or AdKind.Interstitial;

    private void BuildAhead(HouseAd ad)
    {
        var overlay = HouseAdOverlay.Build(_host, this, ad);
        overlay.Root.SetActive(false);
        _ready[ad] = overlay;
    }

    /// <summary>
    /// An ad that arrived in play was not built ahead; showing it takes over a spare of its shape instead of building a
    /// screenful of interface in the frame the results open. A spare taken is made again at the next scene load.
    /// </summary>
    private HouseAdOverlay? TakeSpare(AdKind kind)
    {
        HouseAdOverlay? spare;
        if (HouseAdOverlay.IsStrip(kind)) (spare, _spareStrip) = (_spareStrip, null);
        else (spare, _spareFullScreen) = (_spareFullScreen, null);
        return spare is { Root.IsRemoved: false } ? spare : null;
    }

    /// <summary>A scene loads (the session's first too): the spares missing are built, with every creative's picture and rows.</summary>
    void IHostSystem.OnSceneUnloaded() => BuildSpares();

    private void BuildSpares()
    {
        if (_spareStrip is { Root.IsRemoved: true }) _spareStrip = null;
        if (_spareFullScreen is { Root.IsRemoved: true }) _spareFullScreen = null;
        if (_spareStrip is not null && _spareFullScreen is not null) return;
        HouseAdOverlay.PaintPictures();
        foreach (var creative in HouseAdCreative.All) RowsOf(creative.Line);
        _spareStrip ??= HouseAdOverlay.BuildSpare(_host, this, AdKind.Banner);
        _spareFullScreen ??= HouseAdOverlay.BuildSpare(_host, this, AdKind.Interstitial);
    }

    /// <summary>The rows of an ad's line, split once.</summary>
    internal IReadOnlyList<string> RowsOf(string line)
    {
        if (!_rows.TryGetValue(line, out var rows))
        {
            rows = line.Split('\n');
            _rows[line] = rows;
        }
        return rows;
    }

    /// <summary>A load under way, with its ad and the call that hands it over made when it was asked for, so that its arrival (mostly in play) allocates nothing.</summary>
    private sealed class PendingLoad
    {
        public PendingLoad(HouseAd ad, Action<HouseAd?, string?> done, float seconds)
        {
            Ad = ad;
            SecondsLeft = seconds;
            Deliver = () => done(Failure is null ? Ad : null, Failure);
        }

        public HouseAd Ad { get; }
        public AdKind Kind => Ad.Kind;
        public float SecondsLeft { get; set; }
        public string? Failure { get; set; }
        public Action Deliver { get; }
    }
}
