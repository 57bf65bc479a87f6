/*
 * Checks the lucky wheel from the hub button to the refill of spins. OpenWheel builds the menu and
 * returns it with the wheel's manager; SpinToRest and SpinAndClaim then drive it through its own
 * buttons. Two separate times matter: frames turn the wheel, while the device clock, moved by
 * hand, measures the one-minute wait after a claim. Spins left, the used-both flag and the claim
 * stamp are kept in the preferences, and the tests check them beside what the panel shows.
 */
using Volta.Game.Progress;
using Volta.Game.Progress.Wheel;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Wheel;

public class LuckyWheelPanelTests
{
    [Fact]
    public void The_prize_is_paid_when_the_wheel_stops_and_the_next_spin_turns_from_where_it_rested()
    {
        var (menu, wheel) = OpenWheel();
        Assert.Equal(2, wheel.SpinsLeft);

        Assert.True(menu.Click(WheelPanelBuilder.TurnButtonName));
        // The resting angle is fixed when the spin starts, so the prize can be worked out before
        // the wheel has stopped.
        float firstFinal = wheel.FinalAngle;
        int prize = WheelSectors.PrizeAt(WheelSectors.WithinOneTurn(firstFinal));
        while (wheel.IsSpinning)
        {
            Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
            // Nothing else in this loop moves time, so it relies on the refused click to advance
            // the menu and bring the spin to its end.
            Assert.False(menu.Click(WheelPanelBuilder.TurnButtonName)); // no second spin while one runs
            Assert.True(wheel.SpinTime <= FortuneWheelManager.SpinSeconds);
        }
        Assert.Equal(FortuneWheelManager.SpinSeconds, wheel.SpinTime);
        Assert.Equal(prize, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal("Check it out!/n You've received " + prize + " Coin", wheel.PrizeText!.Value);
        Assert.True(wheel.PrizePopup!.ActiveSelf);
        Assert.False(wheel.SpinPanel!.ActiveSelf);
        AssertSameTurn(firstFinal, WheelZ(wheel));
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.NumberTurnSpin));

        Assert.True(menu.Click(WheelPanelBuilder.ClaimButtonName));
        Assert.False(wheel.PrizePopup.ActiveSelf);
        Assert.Equal(prize, menu.Prefs.ReadInt(ProgressKeys.CoinGame)); // the claim pays nothing more

        Assert.True(menu.Click(WheelPanelBuilder.TurnButtonName));
        // The second spin starts from the first one's resting angle folded into one turn, so the
        // wheel does not jump.
        Assert.Equal(WheelSectors.WithinOneTurn(firstFinal), wheel.StartAngle);
        // The new spin has barely begun, so the wheel may have left its start angle by no more
        // than half a degree.
        Assert.InRange(Math.Abs(WheelZ(wheel) - Normal(wheel.StartAngle)), 0f, 0.5f);
    }

    [Fact]
    public void A_spin_comes_back_a_minute_after_the_claim_only_once_the_spins_have_run_out()
    {
        var (menu, wheel) = OpenWheel();
        SpinAndClaim(menu, wheel);
        // Five minutes would be enough for a refill, but one spin is still left, so the wait has
        // not begun.
        menu.Clock.Advance(TimeSpan.FromMinutes(5));
        menu.Step();
        Assert.Equal(1, wheel.SpinsLeft);
        Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.HasUsedBothWheelSpins));

        SpinToRest(menu, wheel);
        menu.Clock.Advance(TimeSpan.FromMinutes(5)); // the last prize not yet claimed: no refill
        menu.Step(5);
        Assert.Equal(0, wheel.SpinsLeft);
        Assert.False(wheel.TurnButton!.Interactable);

        menu.Click(WheelPanelBuilder.ClaimButtonName);
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.HasUsedBothWheelSpins));
        // The text shows 59 less the seconds since the claim: 00:59 at once and 00:00 after 59
        // seconds. The spin itself arrives at 60 seconds.
        Assert.Equal("00:59", wheel.TimerText!.Value);
        menu.Clock.Advance(TimeSpan.FromSeconds(59));
        menu.Step();
        Assert.Equal("00:00", wheel.TimerText.Value);
        Assert.Equal(0, wheel.SpinsLeft);

        menu.Clock.Advance(TimeSpan.FromSeconds(1));
        menu.Step();
        Assert.Equal(1, wheel.SpinsLeft);
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.NumberTurnSpin));
        // Granting the spin clears the claim stamp, so the same claim cannot pay out a second
        // spin.
        Assert.Equal("", menu.Prefs.ReadText(ProgressKeys.TimeLucky));
        Assert.Equal("01:00", wheel.TimerText.Value);
        Assert.True(wheel.TurnButton.Interactable);
        Assert.Equal("1", wheel.SpinCountText!.Value);
    }

    [Fact]
    public void A_clock_set_back_after_the_claim_holds_the_refill_and_never_grants_more_than_one_spin()
    {
        var (menu, wheel) = OpenWheel();
        SpinAndClaim(menu, wheel);
        SpinAndClaim(menu, wheel);
        var claimedAt = menu.Clock.Now;

        // The stamp now lies a day in the future; its negative age must neither grant a spin nor
        // push the countdown above a minute.
        menu.Clock.Now = claimedAt - TimeSpan.FromDays(1);
        menu.Step(120);
        Assert.Equal(0, wheel.SpinsLeft);
        // Ordinal comparison works as a time comparison here because the text has fixed-width
        // minutes and seconds; a result of zero or less means 01:00 at most.
        Assert.InRange(string.CompareOrdinal(wheel.TimerText!.Value, "01:00"), int.MinValue, 0);

        // Three minutes after the claim earns the one spin. Moving the clock back and then forward
        // again must not earn another.
        menu.Clock.Now = claimedAt + TimeSpan.FromMinutes(3);
        menu.Step();
        menu.Clock.Now = claimedAt - TimeSpan.FromHours(2);
        menu.Step();
        menu.Clock.Now = claimedAt + TimeSpan.FromHours(2);
        menu.Step(3);
        Assert.Equal(1, wheel.SpinsLeft);
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.NumberTurnSpin));
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("2024-02-30 10:00:00 AM")]
    public void A_claim_stamp_that_does_not_read_grants_nothing(string stamp)
    {
        // Seeds the state after both spins were used and claimed, so only the unreadable stamp
        // stands in the way of a refill.
        var (menu, wheel) = OpenWheel(p =>
        {
            p.SetInt(ProgressKeys.NumberTurnSpin, 0);
            p.SetInt(ProgressKeys.HasUsedBothWheelSpins, 1);
            p.SetString(ProgressKeys.TimeLucky, stamp);
        });
        menu.Clock.Advance(TimeSpan.FromDays(2));
        menu.Step(10);
        Assert.Equal(0, wheel.SpinsLeft);
        Assert.Equal("01:00", wheel.TimerText!.Value);
        // The bad stamp is kept as it was, neither cleared nor replaced by the current time.
        Assert.Equal(stamp, menu.Prefs.ReadText(ProgressKeys.TimeLucky));
    }

    private static (MenuHost, FortuneWheelManager) OpenWheel(Action<Volta.Engine.Prefs.IPreferences>? prepare = null)
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter, prepare);
        Assert.True(menu.Click(HubSceneBuilder.SpinButtonName));
        return (menu, menu.Control<FortuneWheelManager>());
    }

    /// <summary>
    /// Stops before the claim, leaving the prize popup open, so a test can look at the time between
    /// stopping and claiming.
    /// </summary>
    private static void SpinToRest(MenuHost menu, FortuneWheelManager wheel)
    {
        Assert.True(menu.Click(WheelPanelBuilder.TurnButtonName));
        while (wheel.IsSpinning) menu.Step();
    }

    private static void SpinAndClaim(MenuHost menu, FortuneWheelManager wheel)
    {
        SpinToRest(menu, wheel);
        Assert.True(menu.Click(WheelPanelBuilder.ClaimButtonName));
    }

    private static float WheelZ(FortuneWheelManager wheel) => Normal(wheel.Wheel!.Transform.LocalEulerAngles.Z);

    /// <summary>
    /// The remainder keeps the sign in C#, so -30 stays -30 until 360 is added, giving 330. The
    /// second remainder brings 390 back to 30.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static void AssertSameTurn(float expected, float actual)
    {
        // Angles on either side of zero are close: 359.8 and 0.1 differ by 359.7, so the shorter
        // way round, 0.3, is the one compared.
        float diff = Math.Abs(Normal(expected) - Normal(actual));
        Assert.True(Math.Min(diff, 360f - diff) < 0.5f, $"expected {expected}, got {actual}");
    }
}
