namespace Volta.Game.Services.Ads;

/// <summary>
/// One loaded house ad. Its events reach the game on the game thread, through the host's queue, a frame after
/// the overlay reported them. A full-screen ad is used up by being shown; the banner is shown and hidden at will.
/// </summary>
public sealed class HouseAd
{
    private readonly HouseAdService _service;

    internal HouseAd(HouseAdService service, AdKind kind, string unit, HouseAdCreative creative)
    {
        _service = service;
        Kind = kind;
        Unit = unit;
        Creative = creative;
    }

    public AdKind Kind { get; }
    public string Unit { get; }
    public HouseAdCreative Creative { get; }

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

    internal void RaisePresented() => Presented?.Invoke();
    internal void RaiseImpression() => ImpressionRecorded?.Invoke();
    internal void RaiseFailedToPresent() => FailedToPresent?.Invoke();
    internal void RaiseRewardEarned() => RewardEarned?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
