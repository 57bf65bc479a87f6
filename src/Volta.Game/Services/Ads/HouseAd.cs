namespace Volta.Game.Services.Ads;

/// <summary>
/// One loaded house ad. Its events reach the game on the game thread, through the host's queue, a frame after
/// the overlay reported them. A full-screen ad is used up by being shown; the banner is shown and hidden at will.
/// </summary>
public sealed class HouseAd
{
    private readonly HouseAdService _service;

    /// <summary>Made when the load is asked for; its creative is chosen when it arrives.</summary>
    internal HouseAd(HouseAdService service, AdKind kind, string unit)
    {
        _service = service;
        Kind = kind;
        Unit = unit;
        // Made once, so that handing an event to the game thread allocates nothing.
        RaisePresented = () => Presented?.Invoke();
        RaiseImpression = () => ImpressionRecorded?.Invoke();
        RaiseFailedToPresent = () => FailedToPresent?.Invoke();
        RaiseRewardEarned = () => RewardEarned?.Invoke();
        RaiseClosed = () => Closed?.Invoke();
    }

    public AdKind Kind { get; }
    public string Unit { get; }
    public HouseAdCreative Creative { get; internal set; } = HouseAdCreative.All[0];

    public bool IsDestroyed { get; private set; }
    public bool WasShown { get; internal set; }

    /// <summary>Loaded and not yet shown (a banner stays ready while it lives).</summary>
    public bool IsReady => !IsDestroyed && (Kind == AdKind.Banner || !WasShown);

    public event Action? Presented;
    public event Action? ImpressionRecorded;
    public event Action? FailedToPresent;
    public event Action? RewardEarned;
    public event Action? Closed;

    /// <summary>Puts the ad on screen; a banner becomes visible.</summary>
    public void Show() => _service.Show(this);

    public void Hide() => _service.Hide(this);

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _service.Discard(this);
    }

    internal Action RaisePresented { get; }
    internal Action RaiseImpression { get; }
    internal Action RaiseFailedToPresent { get; }
    internal Action RaiseRewardEarned { get; }
    internal Action RaiseClosed { get; }
}
