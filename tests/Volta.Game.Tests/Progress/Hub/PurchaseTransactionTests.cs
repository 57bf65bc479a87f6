/*
 * Checks that a hero purchase reaches the store whole or not at all. Two tests give the hero
 * screen a KillablePreferences, which holds batched writes back until the outermost batch ends,
 * and then read Saved, the state a fresh start would find. The last test covers a balance below
 * zero.
 */
using Volta.Game.Progress;
using Volta.Game.Scenes.ChooseCharacter;

namespace Volta.Game.Tests.Progress.Hub;

public class PurchaseTransactionTests
{
    [Theory]
    [InlineData(HeroScreenBuilder.UnlockButtonName)]
    [InlineData(HeroScreenBuilder.UpgradeButtonName)]
    public void A_purchase_killed_between_the_grant_and_the_debit_saves_neither(string button)
    {
        var prefs = new KillablePreferences();
        var heroes = new HeroScreen(p => p.SetInt(ProgressKeys.CoinGame, 50000), prefs);
        // The unlock case steps on to hero 1, which is still locked; the upgrade case stays on
        // hero 0.
        if (button == HeroScreenBuilder.UnlockButtonName) heroes.Click(HeroScreenBuilder.NextButtonName);

        // Armed after the setup, because preparing the balance writes the same key.
        prefs.KillAtWriteOf = ProgressKeys.CoinGame;
        Assert.Throws<ProcessKilledException>(() => heroes.Menu.Host.Ui.Click(heroes.Menu.Host.Find(button)!));

        // The coin write throws before it is stored, and a batch that ends after the kill is
        // dropped, so a grant still pending goes with it.
        Assert.Equal(50000, prefs.Saved.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(0, prefs.Saved.ReadInt(ProgressKeys.IsUnLockPlayer(1)));
        Assert.Equal(1, prefs.Saved.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
    }

    [Theory]
    [InlineData(HeroScreenBuilder.UnlockButtonName, 30000)]
    [InlineData(HeroScreenBuilder.UpgradeButtonName, 49600)]
    public void A_purchase_that_completes_saves_the_grant_and_the_debit_together(string button, int left)
    {
        var prefs = new KillablePreferences();
        var heroes = new HeroScreen(p => p.SetInt(ProgressKeys.CoinGame, 50000), prefs);
        if (button == HeroScreenBuilder.UnlockButtonName) heroes.Click(HeroScreenBuilder.NextButtonName);
        heroes.Click(button);

        Assert.Equal(left, prefs.Saved.ReadInt(ProgressKeys.CoinGame));
        if (button == HeroScreenBuilder.UnlockButtonName) Assert.Equal(1, prefs.Saved.ReadInt(ProgressKeys.IsUnLockPlayer(1)));
        else Assert.Equal(2, prefs.Saved.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
    }

    [Fact]
    public void A_negative_balance_from_a_damaged_store_buys_nothing()
    {
        // The debt is as large as the first upgrade's price, 50000 − 49600 = 400, so a check that
        // ignored the sign would let it through.
        var heroes = new HeroScreen(p => p.SetInt(ProgressKeys.CoinGame, -400));
        heroes.Click(HeroScreenBuilder.UpgradeButtonName);
        Assert.Equal(-400, heroes.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(1, heroes.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(0)));
        Assert.True(heroes.DialogShown);
    }
}
