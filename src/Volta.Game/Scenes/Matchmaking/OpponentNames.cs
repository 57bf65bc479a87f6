namespace Volta.Game.Scenes.Matchmaking;

/// <summary>
/// The names a staged opponent can wear: personal names, nicknames and handles. "NightOwl" is in twice, so it comes
/// up a little more often than the others.
/// </summary>
public static class OpponentNames
{
    public const int Count = 33;

    public static IReadOnlyList<string> Build() =>
    [
        "Zorvex", "NightOwl", "Kira", "PixelPunk", "Marco", "ShadowFox", "Luna", "Blitz99", "Tomas", "NeonViper",
        "Aiko", "StormRider", "Felix", "GlitchKing", "Priya", "Rooftop_Ray", "Dmitri", "SkyHopper", "Nadia", "VoltKid",
        "Hugo", "CrimsonJay", "Mei", "WallCrawler", "Oscar", "ZeroGravity", "Sofia", "Turbo_T", "Kenji", "LazerLynx",
        "Amara", "NightOwl", "Quinn",
    ];
}
