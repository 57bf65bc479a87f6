using System.Globalization;

namespace Volta.Game.Progress;

/// <summary>
/// The texts of every saved key. They are the stored format, odd spellings included, so they must never change.
/// Each constant is named after its key with the first letter in upper case.
/// </summary>
public static class ProgressKeys
{
    public const int HeroCount = 5;
    public const int PetCount = 5;

    public const string CoinGame = "CoinGame";
    public const string GemGame = "GemGame";
    public const string IndexSelectedCharacter = "indexSelectedCharacter";
    public const string IsUnLockPlayerPrefix = "isUnLockPlayer";
    public const string CurrentLevelCharacterPrefix = "currentLevelCharacter";
    public const string IndexSelectedPet = "indexSelectedPet";
    public const string IsUnLockPetPrefix = "isUnLockPet";
    public const string NumberRevive = "numberRevive";
    public const string NumberStartShield = "numberStartShield";
    public const string NumberStartRush500m = "numberStartRush500m";
    public const string NumberStartRush1000m = "numberStartRush1000m";
    public const string NumberDieRush500m = "numberDieRush500m";
    public const string IndexDayGift = "IndexDayGift";
    public const string HasClaimedDailyGift = "CheckDaNhanGiftDay";
    public const string DateDaily = "DateDaily";
    public const string NumberTurnSpin = "NumberTurnSpin";
    public const string TimeLucky = "TimeLucky";
    public const string HasUsedBothWheelSpins = "isHet2VongQuay";
    public const string CountKillEnemy = "CountKillEnemy";
    public const string CountKillBoss = "CountKillBoss";
    public const string IsLoginFirst = "IsLoginFirst";
    public const string DateLoginGame = "DateLoginGame";
    public const string MissionSuccess = "MissionSucsess";
    public const string IsOnMusic = "isOnMusic";
    public const string IsOnSound = "isOnSound";
    /// <summary>1: a tap in the last moment of a leap is kept and leaps again on landing.</summary>
    public const string IsKeepLateTap = "isKeepLateTap";
    public const string IsShowTutorial = "isShowTutorial";
    public const string BestScore = "bestScore";
    public const string Score = "score";
    public const string AdsChooseCharacter = "Ads_ChooseCharacter";
    public const string CountShowAdsWin = "CountShowAds_Win";
    public const string DateCheckAdsWin = "DateCheckAds_Win";
    public const string CountOpenAds = "CountOpenAds";
    public const string TimeShowAdsGameOver = "TimeShowAdsGameOver";
    public const string LoadPanelLinkStore = "LoadPanelLinkStore";
    public const string OspreyStoreLink = "Osprey_LinkStore";
    public const string MarlinStoreLink = "Marlin_LinkStore";
    public const string IndexCurrentSong = "IndexCurrentSong";
    /// <summary>Milliseconds the music analyser reads behind (or, below 0, ahead of) the sound heard.</summary>
    public const string MusicAudioOffsetMs = "MusicAudioOffsetMs";
    /// <summary>1: the music scenes' lights and glows swing less.</summary>
    public const string MusicFewerFlashes = "MusicFewerFlashes";

    /// <summary>"isUnLockPlayer" + i: hero i is owned.</summary>
    public static string IsUnLockPlayer(int i) => IsUnLockPlayerPrefix + Index(i, HeroCount, "hero");

    /// <summary>"currentLevelCharacter" + i: upgrade level of hero i.</summary>
    public static string CurrentLevelCharacter(int i) => CurrentLevelCharacterPrefix + Index(i, HeroCount, "hero");

    /// <summary>"isUnLockPet" + i: pet i is owned.</summary>
    public static string IsUnLockPet(int i) => IsUnLockPetPrefix + Index(i, PetCount, "pet");

    private static string Index(int i, int count, string what)
    {
        if (i < 0 || i >= count)
            throw new ArgumentOutOfRangeException(nameof(i), i, $"A {what} index runs from 0 to {count - 1}.");
        return i.ToString(CultureInfo.InvariantCulture);
    }
}
