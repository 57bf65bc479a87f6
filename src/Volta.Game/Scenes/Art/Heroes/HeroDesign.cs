using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>The one shape that tells a hero apart from the others at a glance.</summary>
internal enum HeroSignature { Wings, Cape, Jetpack, Ring, Trident }

/// <summary>A hero's colours and signature shape; every hero shares the same body plan.</summary>
internal sealed record HeroDesign(
    string Name,
    Color Suit,
    Color Trim,
    Color Eyes,
    Color SignatureColor,
    HeroSignature Signature,
    float SuitMetallic,
    float TrimMetallic)
{
    public static readonly HeroDesign[] All =
    [
        new("Mercury", Color.FromHex("#c9d0da"), Color.FromHex("#ff7a1a"), Color.FromHex("#ffd27a"), Color.FromHex("#f4f7fb"), HeroSignature.Wings, 0.55f, 0.1f),
        new("Venus", Color.FromHex("#f3e3c0"), Color.FromHex("#e3a92b"), Color.FromHex("#fff1b8"), Color.FromHex("#e8a93a"), HeroSignature.Cape, 0.05f, 0.75f),
        new("Earth", Color.FromHex("#2f70e2"), Color.FromHex("#37cc6a"), Color.FromHex("#b4ffd6"), Color.FromHex("#e9eef6"), HeroSignature.Jetpack, 0.1f, 0.1f),
        new("Jupiter", Color.FromHex("#ea9540"), Color.FromHex("#8e4a22"), Color.FromHex("#fff0c0"), Color.FromHex("#f5deb0"), HeroSignature.Ring, 0.05f, 0.05f),
        new("Neptune", Color.FromHex("#2241a6"), Color.FromHex("#1fcab5"), Color.FromHex("#8cfff0"), Color.FromHex("#2fd9c6"), HeroSignature.Trident, 0.15f, 0.4f),
    ];
}
