using Volta.Game.Services.Settings;

namespace Volta.Game.Services.Ads;

/// <summary>The four ad unit identifiers, one for each kind.</summary>
public sealed record AdUnits(string Banner, string Interstitial, string RewardedVideo, string AppOpen)
{
    public static readonly AdUnits None = new("", "", "", "");

    public static AdUnits From(ServiceSettings s) => new(s.BannerUnit, s.InterstitialUnit, s.RewardedVideoUnit, s.AppOpenUnit);
}
