using System.Collections.Frozen;
using System.Globalization;

namespace Volta.Game.Progress;

/// <summary>
/// Every saved key, once, with its kind and its default. The store checks loaded rows against it, the game reads
/// through it (<see cref="ProgressKeyAccess"/>), and `prefs` refuses a kind or a key it does not allow.
/// </summary>
public static class ProgressKeyTable
{
    /// <summary>The start-up checks read "NumberTurnSpin" with this marker to spot a player who never had spins.</summary>
    public const int NumberTurnSpinAbsent = -1;

    /// <summary>Every key the game saves, the indexed families spelled out, in table order.</summary>
    public static readonly IReadOnlyList<ProgressKey> All = Build();

    private static readonly FrozenDictionary<string, ProgressKey> ByName =
        All.ToFrozenDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The key with exactly this text, or null when the game does not save it.</summary>
    public static ProgressKey? Find(string name) => ByName.GetValueOrDefault(name);

    public static IntKey Int(string name) => Find(name) as IntKey ?? throw NotOfKind(name, "an int");

    public static FloatKey Float(string name) => Find(name) as FloatKey ?? throw NotOfKind(name, "a float");

    public static TextKey Text(string name) => Find(name) as TextKey ?? throw NotOfKind(name, "a text");

    private static ArgumentException NotOfKind(string name, string kind) =>
        new(Find(name) is { } key
                ? $"\"{name}\" is saved as {key.Kind.ToString().ToLowerInvariant()}, not as {kind}."
                : $"\"{name}\" is not a saved key.",
            nameof(name));

    private static ProgressKey[] Build()
    {
        var keys = new List<ProgressKey>
        {
            new IntKey(ProgressKeys.CoinGame, 0),
            new IntKey(ProgressKeys.GemGame, 0),
            new IntKey(ProgressKeys.IndexSelectedCharacter, 0),
        };
        Family(keys, ProgressKeys.IsUnLockPlayerPrefix, ProgressKeys.HeroCount, 0);
        Family(keys, ProgressKeys.CurrentLevelCharacterPrefix, ProgressKeys.HeroCount, 1);
        keys.Add(new IntKey(ProgressKeys.IndexSelectedPet, 0));
        Family(keys, ProgressKeys.IsUnLockPetPrefix, ProgressKeys.PetCount, 0);
        keys.AddRange(new ProgressKey[]
        {
            new IntKey(ProgressKeys.NumberRevive, 0),
            new IntKey(ProgressKeys.NumberStartShield, 0),
            new IntKey(ProgressKeys.NumberStartRush500m, 0),
            new IntKey(ProgressKeys.NumberStartRush1000m, 0),
            new IntKey(ProgressKeys.NumberDieRush500m, 0),
            new IntKey(ProgressKeys.IndexDayGift, 1),
            new IntKey(ProgressKeys.HasClaimedDailyGift, 0),
            new TextKey(ProgressKeys.DateDaily, ""),
            new IntKey(ProgressKeys.NumberTurnSpin, 0),
            new TextKey(ProgressKeys.TimeLucky, ""),
            new IntKey(ProgressKeys.HasUsedBothWheelSpins, 0),
            new IntKey(ProgressKeys.CountKillEnemy, 0),
            new IntKey(ProgressKeys.CountKillBoss, 0),
            new IntKey(ProgressKeys.IsLoginFirst, 0),
            new TextKey(ProgressKeys.DateLoginGame, ""),
            new TextKey(ProgressKeys.MissionSuccess, ""),
            new IntKey(ProgressKeys.IsOnMusic, 1),
            new IntKey(ProgressKeys.IsOnSound, 1),
            new IntKey(ProgressKeys.IsKeepLateTap, 0),
            new IntKey(ProgressKeys.IsShowTutorial, 1),
            new FloatKey(ProgressKeys.BestScore, 0f),
            new FloatKey(ProgressKeys.Score, 0f),
            new IntKey(ProgressKeys.AdsChooseCharacter, 0),
            new IntKey(ProgressKeys.CountShowAdsWin, 0),
            new TextKey(ProgressKeys.DateCheckAdsWin, ""),
            new IntKey(ProgressKeys.CountOpenAds, 0),
            new IntKey(ProgressKeys.TimeShowAdsGameOver, 0),
            new IntKey(ProgressKeys.LoadPanelLinkStore, 0),
            new IntKey(ProgressKeys.OspreyStoreLink, 0),
            new IntKey(ProgressKeys.MarlinStoreLink, 0),
            new IntKey(ProgressKeys.IndexCurrentSong, 0),
            new IntKey(ProgressKeys.MusicAudioOffsetMs, 0),
            new IntKey(ProgressKeys.MusicFewerFlashes, 0),
        });
        return keys.ToArray();
    }

    private static void Family(List<ProgressKey> keys, string prefix, int count, int defaultValue)
    {
        for (var i = 0; i < count; i++)
            keys.Add(new IntKey(prefix + i.ToString(CultureInfo.InvariantCulture), defaultValue));
    }
}
