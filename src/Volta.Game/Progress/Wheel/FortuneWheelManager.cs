using System.Globalization;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Shared;
using Volta.Game.Progress.Notice;

namespace Volta.Game.Progress.Wheel;

/// <summary>
/// The lucky wheel: a spin turns the wheel for 6.5 s onto a sector drawn at random and pays its coins when it stops;
/// claiming the prize closes the popup. Once the first spins are spent, a spin comes back a minute after each claim.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public const float SpinSeconds = 6.5f;
    public const int RefillMinutes = 1;
    public const string PrizeTextStart = "Check it out!/n You've received ";
    public const string PrizeTextEnd = " Coin";

    public int SpinsLeft;
    public bool IsSpinning;
    public float[] SectorAngles = new float[WheelSectors.Count];
    public float FinalAngle;
    /// <summary>Where the next spin turns from: 0 at first, then where the last spin came to rest.</summary>
    public float StartAngle;
    public float SpinTime;
    public double MinutesSinceClaim;
    /// <summary>Seconds left until the next spin comes back, as the timer shows them.</summary>
    public float CountdownSeconds;
    /// <summary>The coins of the last spin, shown in the popup.</summary>
    public int LastPrize;

    public Button? TurnButton;
    public GameObject? Wheel;
    /// <summary>The spin controls, put away while the prize popup shows.</summary>
    public GameObject? SpinPanel;
    public GameObject? PrizePopup;
    public GameObject? PopupFrame;
    public Text? SpinCountText;
    public Text? TimerText;
    public Text? PrizeText;
    public Text? CashCoinText;
    public NoticeBadge? WheelBadge;
    public NoticeBadge? DailyBadge;

    protected override void Start()
    {
        SpinsLeft = Host.Prefs.ReadInt(ProgressKeys.NumberTurnSpin);
        ShowSpinCount();
    }

    /// <summary>The turn button: uses a spin and sets the wheel turning onto a sector drawn at random.</summary>
    public void TurnWheel()
    {
        // A press while the wheel turns would throw away the prize on its way.
        if (SpinsLeft <= 0 || IsSpinning) return;
        SpinTime = 0f;
        for (int i = 0; i < SectorAngles.Length; i++) SectorAngles[i] = WheelSectors.DrawnAngle(i);
        float drawn = SectorAngles[Host.Random.NextIntInclusive(0, WheelSectors.Count - 1)];
        IsSpinning = true;
        SpinsLeft--;
        Host.Prefs.SetInt(ProgressKeys.NumberTurnSpin, SpinsLeft);
        ShowSpinCount();
        FinalAngle = WheelSectors.FinalOrientation(drawn);
    }

    /// <summary>The popup's claim: closes it and starts the wait for the next spin.</summary>
    public void PressClaimLucky()
    {
        PrizePopup?.SetActive(false);
        TimeStamp.Write(Host.Prefs, ProgressKeys.TimeLucky, Host.DeviceClock);
        PopupFrame?.SetActive(false);
        PopupFrame?.SetActive(true);
        if (SpinsLeft <= 0) Host.Prefs.SetInt(ProgressKeys.HasUsedBothWheelSpins, 1);
        CheckNoticeSetting();
        SpinPanel?.SetActive(true);
    }

    public void CheckNoticeSetting() => NoticeBadges.Check(Host, WheelBadge, DailyBadge);

    protected override void Update()
    {
        CheckRefill();
        ShowTimer();
        if (TurnButton is not null) TurnButton.Interactable = !IsSpinning && SpinsLeft > 0;
        TurnTheWheel();
    }

    private void CheckRefill()
    {
        var prefs = Host.Prefs;
        if (SpinsLeft > 0 || prefs.ReadInt(ProgressKeys.HasUsedBothWheelSpins) != 1) return;
        string stamp = prefs.ReadText(ProgressKeys.TimeLucky);
        if (stamp.Length == 0 || TimeStamp.Age(stamp, Host.DeviceClock) is not { } age) return;

        MinutesSinceClaim = age.TotalMinutes;
        bool waited = MinutesSinceClaim >= RefillMinutes;
        if (waited)
        {
            SpinsLeft = 1;
            using (prefs.BeginBatch())
            {
                prefs.SetInt(ProgressKeys.NumberTurnSpin, SpinsLeft);
                prefs.SetString(ProgressKeys.TimeLucky, "");
            }
            ShowSpinCount();
        }
        // A clock set back puts the claim in the future: the countdown holds at the full minute until the clock catches up.
        CountdownSeconds = waited ? 0f : (float)Math.Min(RefillMinutes, RefillMinutes - MinutesSinceClaim) * 60f;
    }

    private void ShowTimer()
    {
        if (TimerText is null) return;
        if (CountdownSeconds > 0f)
        {
            CountdownSeconds -= DeltaTime;
            ShowTimerSeconds((int)MathF.Max(0f, CountdownSeconds));
        }
        else
        {
            ShowTimerSeconds(RefillMinutes * 60);
        }
    }

    // The text is made again only when the whole seconds change, not on every frame of the wait.
    private void ShowTimerSeconds(int seconds)
    {
        if (seconds == _timerShows && TimerText!.Value.Length > 0) return;
        _timerShows = seconds;
        TimerText!.Value = TwoDigits(seconds / 60) + ":" + TwoDigits(seconds % 60);
    }

    private int _timerShows = -1;

    private void TurnTheWheel()
    {
        if (!IsSpinning) return;
        SpinTime += DeltaTime;
        bool stopped = SpinTime > SpinSeconds;
        if (stopped)
        {
            SpinTime = SpinSeconds;
            IsSpinning = false;
            StartAngle = WheelSectors.WithinOneTurn(FinalAngle);
        }
        float angle = stopped ? FinalAngle : AngleAt(SpinTime);
        if (Wheel is not null) Wheel.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, angle);
        if (stopped) PayPrize();
    }

    /// <summary>The wheel's orientation <paramref name="seconds"/> into the running spin.</summary>
    public float AngleAt(float seconds) => StartAngle + (FinalAngle - StartAngle) * WheelSectors.Ease(seconds / SpinSeconds);

    private void PayPrize()
    {
        LastPrize = WheelSectors.PrizeAt(StartAngle);
        int balance = Host.Prefs.Add(ProgressKeys.CoinGame, LastPrize);
        CashCoinText?.SetNumber(balance);
        Host.Session().Hub?.ShowBalances();
        if (PrizeText is not null) PrizeText.Value = PrizeTextStart + LastPrize.ToString(CultureInfo.InvariantCulture) + PrizeTextEnd;
        PrizePopup?.SetActive(true);
        SpinPanel?.SetActive(false);
    }

    private void ShowSpinCount()
    {
        if (SpinCountText is not null) SpinCountText.Value = Math.Max(0, SpinsLeft).ToString(CultureInfo.InvariantCulture);
    }

    private static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
