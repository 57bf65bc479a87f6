/*
 * Checks the hero screen through its buttons, shown texts and stored preferences: browsing,
 * choosing, unlocking and upgrading. Each test sets up levels, coins and owned heroes, opens the
 * screen through the HeroScreen helper, then presses buttons and reads the results. Levels raise
 * the eight effects one at a time in turn, so several expected numbers follow from counting
 * upgrades.
 */
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Hub;

public class HeroScreenTests
{
    /// <summary>
    /// Constants, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    private const string Upgrade = HeroScreenBuilder.UpgradeButtonName;
    private const string Unlock = HeroScreenBuilder.UnlockButtonName;
    private const string Next = HeroScreenBuilder.NextButtonName;
    private const string Previous = HeroScreenBuilder.PreviousButtonName;

    [Fact]
    public void A_new_player_sees_Mercury_at_level_one_with_its_bonuses_durations_and_price()
    {
        var heroes = new HeroScreen();
        var s = heroes.Screen;
        Assert.Equal("Mercury", s.NameHeroText!.Value);
        Assert.Equal("Lv.1", s.LevelText!.Value);
        Assert.Equal("+2%", s.ScoreUpgradeText!.Value);
        Assert.Equal("+3%", s.CoinUpgradeText!.Value);
        Assert.Equal("400", s.PriceText!.Value);
        Assert.Equal("Upgrade", s.UpgradeText!.Value);
        // At level one no upgrade has been made, so these are the plain base durations.
        Assert.Equal(new[] { "4s", "6s", "4s", "5s", "5s", "5s", "5s", "5s" }, Enumerable.Range(0, 8).Select(heroes.Bar));
        // The gain appears on the effect that the next upgrade will raise, which is effect 0 at
        // level one.
        Assert.Equal("+0.2", heroes.Gain(0));
        Assert.Equal(1, heroes.Prefs.ReadInt(ProgressKeys.IsUnLockPlayer(0)));
    }

    [Fact]
    public void Mercury_from_59_to_60_costs_23600_and_then_shows_max_level()
    {
        var heroes = new HeroScreen(p =>
        {
            p.SetInt(ProgressKeys.CurrentLevelCharacter(0), 59);
            p.SetInt(ProgressKeys.CoinGame, 30000);
        });
        // The price fits 400 times the current level: 400 × 1 = 400 for a new player and 400 × 59
        // = 23600 here.
        Assert.Equal("23600", heroes.Screen.PriceText!.Value);

        heroes.Click(Upgrade);
        Assert.Equal(60, heroes.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
        Assert.Equal(30000 - 23600, heroes.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal("Lv.60", heroes.Screen.LevelText!.Value);
        Assert.Equal("Max Level", heroes.Screen.PriceText!.Value);
        Assert.Equal("Max Level", heroes.Screen.UpgradeText!.Value);
        // No upgrade is left, so no effect may announce a gain.
        Assert.All(Enumerable.Range(0, 8), t => Assert.Equal("", heroes.Gain(t)));

        // At the top an upgrade changes nothing and opens no dialog.
        heroes.Click(Upgrade);
        Assert.Equal(60, heroes.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
        Assert.Equal(30000 - 23600, heroes.Prefs.ReadInt(ProgressKeys.CoinGame));
        // Only 6400 coins are left, far below 400 × 60 = 24000. If the price were tested before
        // the top level, this press would open the dialog.
        Assert.False(heroes.DialogShown);
    }

    [Fact]
    public void Venus_at_level_two_adds_its_step_to_the_shield_only()
    {
        var heroes = new HeroScreen(p =>
        {
            p.SetInt(ProgressKeys.IsUnLockPlayer(1), 1);
            p.SetInt(ProgressKeys.IndexSelectedCharacter, 1);
            p.SetInt(ProgressKeys.CurrentLevelCharacter(1), 2);
        });
        var s = heroes.Screen;
        Assert.Equal("Venus", s.NameHeroText!.Value);
        // The bonus starts 2 points higher for this second hero and grows 1.5 per level: 2 + 2 +
        // 1.5 = 5.5. Coins start from 3, which gives 6.5.
        Assert.Equal("+5.5%", s.ScoreUpgradeText!.Value);
        Assert.Equal("+6.5%", s.CoinUpgradeText!.Value);
        // One upgrade has been made and it went to effect 0: 4 + 0.25 = 4.25. The next one goes to
        // effect 1, so the gain has moved there.
        Assert.Equal(new[] { "4.25s", "6s", "4s", "5s", "5s", "5s", "5s", "5s" }, Enumerable.Range(0, 8).Select(heroes.Bar));
        Assert.Equal("", heroes.Gain(0));
        Assert.Equal("+0.25", heroes.Gain(1));
    }

    [Fact]
    public void Earth_at_its_top_level_leaves_the_egg_bar_just_short_of_full()
    {
        var heroes = new HeroScreen(p =>
        {
            p.SetInt(ProgressKeys.IsUnLockPlayer(2), 1);
            p.SetInt(ProgressKeys.IndexSelectedCharacter, 2);
            p.SetInt(ProgressKeys.CurrentLevelCharacter(2), 80);
        });
        // Level 80 means 79 upgrades, and 79 = 9 × 8 + 7. Effects 0 to 6 got ten steps of 0.3 and
        // effect 7 only nine: 5 + 9 × 0.3 = 7.7, where a tenth step would have made 8.
        Assert.Equal("7.7s", heroes.Bar(7));
        Assert.Equal(7.7f / 8f, heroes.CurrentFill(7), 4);
        Assert.All(Enumerable.Range(0, 7), t => Assert.Equal(1f, heroes.CurrentFill(t), 4));
    }

    [Fact]
    public void A_hero_not_owned_shows_its_top_level_starting_bonuses_and_price()
    {
        var heroes = new HeroScreen();
        heroes.Click(Next);
        var s = heroes.Screen;
        Assert.Equal("Venus", s.NameHeroText!.Value);
        Assert.Equal("Max Level: 70", s.LevelText!.Value);
        Assert.Equal("+Pre 4%", s.ScoreUpgradeText!.Value);
        Assert.Equal("+Pre 5%", s.CoinUpgradeText!.Value);
        Assert.Equal("20000", s.PriceUnlockText!.Value);
        Assert.True(s.UnlockPlayerPanel!.ActiveSelf);
        Assert.False(s.UpgradePanel!.ActiveSelf);
        Assert.Equal("4s", heroes.Bar(0));
        // Equal fills leave no visible gain on the bar, since a hero must be owned before it can
        // be upgraded.
        Assert.Equal(heroes.CurrentFill(0), heroes.NextFill(0));
        // Looking at a hero that is not owned leaves the stored choice on hero 0.
        Assert.Equal(0, heroes.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter));
    }

    [Theory]
    [InlineData(Unlock, 20000)]
    [InlineData(Upgrade, 400)]
    public void Exactly_the_price_pays_and_leaves_nothing(string button, int price)
    {
        var heroes = new HeroScreen(p => p.SetInt(ProgressKeys.CoinGame, price));
        // The unlock case needs a hero that is not owned, so it moves on to Venus; the upgrade
        // case stays on Mercury.
        if (button == Unlock) heroes.Click(Next);
        heroes.Click(button);
        // Having exactly the price is enough, so the test for enough coins must include equality.
        Assert.Equal(0, heroes.Prefs.ReadInt(ProgressKeys.CoinGame));
        // The balance shown by the hub has to follow the payment too, not just the stored number.
        Assert.Equal("0", heroes.Menu.Host.Session().Hub!.CoinText!.Value);
        Assert.False(heroes.DialogShown);
        if (button == Unlock)
        {
            Assert.Equal(1, heroes.Prefs.ReadInt(ProgressKeys.IsUnLockPlayer(1)));
            // Unlocking also chooses the hero, without a further press.
            Assert.Equal(1, heroes.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter));
            Assert.Equal("Lv.1", heroes.Screen.LevelText!.Value);
        }
        else Assert.Equal(2, heroes.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
    }

    [Theory]
    [InlineData(Unlock, 19999)]
    [InlineData(Upgrade, 399)]
    public void One_coin_short_opens_the_more_coins_dialog_and_changes_nothing(string button, int coins)
    {
        var heroes = new HeroScreen(p => p.SetInt(ProgressKeys.CoinGame, coins));
        if (button == Unlock) heroes.Click(Next);
        heroes.Click(button);
        Assert.True(heroes.DialogShown);
        Assert.Equal(DialogKind.MoreCoins, heroes.Menu.Host.Session().HubDialog);
        Assert.Equal(coins, heroes.Prefs.ReadInt(ProgressKeys.CoinGame));
        // Both cases share these checks: a refused unlock must not mark Venus as owned, and a
        // refused upgrade must not raise Mercury.
        Assert.Equal(0, heroes.Prefs.ReadInt(ProgressKeys.IsUnLockPlayer(1)));
        Assert.Equal(1, heroes.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
    }

    [Theory]
    [InlineData(Previous, "Neptune")]
    [InlineData(Next, "Venus")]
    public void Browsing_wraps_at_both_ends(string button, string shown)
    {
        var heroes = new HeroScreen();
        heroes.Click(button);
        Assert.Equal(shown, heroes.Screen.NameHeroText!.Value);
        if (button == Next)
        {
            // With five heroes, the first press and these four make a full round back to Mercury.
            for (int i = 0; i < 4; i++) heroes.Click(Next);
            Assert.Equal("Mercury", heroes.Screen.NameHeroText!.Value);
        }
    }

    [Fact]
    public void Browsing_past_an_owned_hero_chooses_it_and_turns_it_on_the_stand()
    {
        var heroes = new HeroScreen(p => p.SetInt(ProgressKeys.IsUnLockPlayer(2), 1));
        heroes.Click(Next);
        heroes.Click(Next);
        // The first press passed Venus, which is not owned and was not chosen. The second reached
        // Earth, which is owned, and that alone stored the choice.
        Assert.Equal(2, heroes.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter));
        heroes.Click(Next);
        Assert.Equal(2, heroes.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter));

        var stand = heroes.Menu.Host.Session().Hub!.ListSkinPlayer;
        // The stand follows the hero being looked at, index 3, while the stored choice stays at 2.
        Assert.Equal(new[] { false, false, false, true, false }, stand.Select(f => f!.ActiveSelf));

        heroes.Click(HeroScreenBuilder.CloseButtonName);
        // Closing the screen puts the chosen hero back on the stand, so the hub does not keep
        // showing one that is not owned.
        Assert.Equal(new[] { false, false, true, false, false }, stand.Select(f => f!.ActiveSelf));
        Assert.Equal("EARTH  Lv.1", heroes.Menu.Host.Session().Hub!.ChosenHeroText!.Value);
    }

    [Fact]
    public void A_damaged_level_below_one_reads_as_level_one_and_costs_the_first_price()
    {
        var heroes = new HeroScreen(p =>
        {
            p.SetInt(ProgressKeys.CurrentLevelCharacter(0), -5);
            p.SetInt(ProgressKeys.CoinGame, 1000);
        });
        Assert.Equal("Lv.1", heroes.Screen.LevelText!.Value);
        heroes.Click(Upgrade);
        // The price is that of level one: 1000 − 400 = 600. The raw −5 must not reach the price.
        Assert.Equal(600, heroes.Prefs.ReadInt(ProgressKeys.CoinGame));
        // The upgrade counts from the corrected level, so it stores 2 and not −4.
        Assert.Equal(2, heroes.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
    }
}
