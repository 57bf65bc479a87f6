using System.Globalization;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Matchmaking;

/// <summary>
/// The staged search for a PVP opponent. When the panel is first shown it puts up the player's portrait, draws an
/// opponent (hero and name) and hands it to the session, then runs two routines side by side: a countdown from 10
/// in real seconds and the search itself in game seconds. Whichever ends first reveals the opponent (the search
/// normally does, after 3 to 4 s); "Ready Battle" follows a second later, and the match loads a second and a half
/// after that.
/// </summary>
public sealed class PvpMatchmakingControl : Behaviour
{
    public const float CountdownStart = 10f;
    public const float ShortestSearch = 3f;
    public const float LongestSearch = 4f;
    public const float RevealToReady = 1f;
    public const float ReadyToMatch = 1.5f;
    public const string ReadyText = "Ready Battle";

    /// <summary>Hero portraits by hero index, in the roster's order.</summary>
    public List<Texture2D?> HeroPortraits = new();
    public Text? CountdownText;
    public Image? PlayerImage;
    public Image? OpponentImage;
    /// <summary>The searching picture, in the opponent's place until it is found.</summary>
    public Image? SearchingImage;
    public Text? OpponentNameText;

    /// <summary>How long the search lasts; drawn when the panel starts.</summary>
    public float SearchSeconds = 4f;
    public int OpponentHero = 3;
    public string OpponentName = "Zorvex";
    /// <summary>The names an opponent is drawn from, made when the panel starts.</summary>
    public IReadOnlyList<string> OpponentNameList = [];
    /// <summary>The search has ended: the countdown writes no further number.</summary>
    public bool IsCountdownStopped;
    public float CountdownValue;

    /// <summary>The opponent is on show; the routine that got there first leads on to the match.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Set before the panel is first shown to make the search last that long instead of a drawn time.</summary>
    public float? SearchSecondsOverride;

    protected override void Start()
    {
        int playerHero = Host.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter);
        if (PortraitAt(playerHero) is { } own && PlayerImage is not null) PlayerImage.Texture = own;

        SearchingImage?.GameObject.SetActive(true);
        OpponentImage?.GameObject.SetActive(false);

        var random = Host.Random;
        SearchSeconds = SearchSecondsOverride ?? random.NextFloatInclusive(ShortestSearch, LongestSearch);

        var session = Host.Session();
        OpponentHero = random.NextIntExclusive(0, Math.Max(1, HeroPortraits.Count));
        session.PvpOpponentHero = OpponentHero;

        OpponentNameList = OpponentNames.Build();
        OpponentName = OpponentNameList[random.NextIntExclusive(0, OpponentNameList.Count)];
        session.PvpOpponentName = OpponentName;

        StartRoutine(CountDown(), nameof(CountDown));
        StartRoutine(Search(), nameof(Search));
    }

    /// <summary>Counts down in real seconds while the search runs; if it reaches 0 first, it reveals the opponent itself.</summary>
    private IEnumerator<Wait?> CountDown()
    {
        CountdownValue = CountdownStart;
        while (CountdownValue > 0f && !IsCountdownStopped)
        {
            yield return Wait.RealSeconds(1f);
            CountdownValue -= 1f;
            // Written before the stop is looked at again, so a number counted as the search ends stays up.
            if (CountdownText is not null) CountdownText.Value = CountdownValue.ToString(CultureInfo.InvariantCulture);
        }
        if (CountdownValue != 0f || IsRevealed) yield break;
        if (CountdownText is not null) CountdownText.Value = "";
        var next = RevealAndGo();
        while (next.MoveNext()) yield return next.Current;
    }

    private IEnumerator<Wait?> Search()
    {
        yield return Wait.Seconds(SearchSeconds);
        IsCountdownStopped = true;
        // A countdown that ran out first has revealed the opponent and leads on: the match is loaded once.
        if (IsRevealed) yield break;
        var next = RevealAndGo();
        while (next.MoveNext()) yield return next.Current;
    }

    /// <summary>The opponent's portrait and name, "Ready Battle" a second later, then the match through the loading screen.</summary>
    private IEnumerator<Wait?> RevealAndGo()
    {
        IsRevealed = true;
        SearchingImage?.GameObject.SetActive(false);
        if (OpponentImage is not null)
        {
            OpponentImage.Texture = PortraitAt(OpponentHero);
            OpponentImage.GameObject.SetActive(true);
        }
        if (OpponentNameText is not null) OpponentNameText.Value = OpponentName;

        yield return Wait.Seconds(RevealToReady);
        if (CountdownText is not null) CountdownText.Value = ReadyText;

        yield return Wait.Seconds(ReadyToMatch);
        Host.Session().LoadingType = LoadingKind.Pvp;
        // The loading screen leads to the match; a build without one goes straight there.
        if (!Host.Scenes.Load(SceneNames.Loading)) Host.Scenes.Load(SceneNames.Pvp);
    }

    private Texture2D? PortraitAt(int hero) => (uint)hero < (uint)HeroPortraits.Count ? HeroPortraits[hero] : null;
}
