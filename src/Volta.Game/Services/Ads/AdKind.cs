namespace Volta.Game.Services.Ads;

/// <summary>The four kinds of ad the game shows.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    RewardedVideo,
    AppOpen,
}
