/*
 * Checks that a purchase reaches the saved preferences whole or not at all. KillablePreferences
 * throws at the write of a chosen key, as if the process died there, and its Saved side shows what
 * survived. Both theories run the same Purchases table against a menu stocked with 50000 coins and
 * 500 gems, one interrupting the debit and one letting it finish.
 */
using Volta.Game.Progress;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Progress.Hub;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Shop;

public class PurchaseAtomicityTests
{
    /// <summary>
    /// The last row buys coins with gems, so its granted key is itself a balance that starts at
    /// 50000; the tests therefore compare grants with an earlier reading, not with zero.
    /// </summary>
    public static TheoryData<string, string, string, string> Purchases => new()
    {
        // the hub button that opens the screen, the buy button, the balance written last, the key granted
        { HubSceneBuilder.PetButtonName, PetPanelBuilder.BuyButtonName(3), ProgressKeys.GemGame, ProgressKeys.IsUnLockPet(3) },
        { HubSceneBuilder.PetButtonName, PetPanelBuilder.BuyButtonName(1), ProgressKeys.CoinGame, ProgressKeys.IsUnLockPet(1) },
        { HubSceneBuilder.PlayButtonName, PowerUpPanelBuilder.BuyButtonName(1), ProgressKeys.CoinGame, ProgressKeys.NumberStartShield },
        { HubSceneBuilder.ShopButtonName, ShopPanelBuilder.BuyButtonName(2), ProgressKeys.GemGame, ProgressKeys.CoinGame },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_killed_at_the_debit_saves_neither_the_grant_nor_the_debit(string screen, string buy, string debited, string granted)
    {
        var prefs = new KillablePreferences();
        var menu = Stocked(prefs);
        Assert.True(menu.Click(screen));
        int grantedBefore = prefs.Saved.ReadInt(granted);

        // Set only after stocking, because stocking writes the same balance keys and would trigger
        // the kill itself.
        prefs.KillAtWriteOf = debited;
        Assert.Throws<ProcessKilledException>(() => menu.Host.Ui.Click(menu.Host.Find(buy)!));

        Assert.Equal(grantedBefore, prefs.Saved.ReadInt(granted));
        Assert.Equal(50000, prefs.Saved.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(500, prefs.Saved.ReadInt(ProgressKeys.GemGame));
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_that_completes_saves_the_grant_with_the_debit(string screen, string buy, string debited, string granted)
    {
        var prefs = new KillablePreferences();
        var menu = Stocked(prefs);
        menu.Click(screen);
        int grantedBefore = prefs.Saved.ReadInt(granted);
        Assert.True(menu.Click(buy));

        // Compares with the stocked amount of the currency spent, so the test holds whatever the
        // price is.
        Assert.True(prefs.Saved.ReadInt(debited) < (debited == ProgressKeys.GemGame ? 500 : 50000));
        Assert.True(prefs.Saved.ReadInt(granted) > grantedBefore);
        Assert.True(prefs.Saved.ReadInt(ProgressKeys.CoinGame) >= 0 && prefs.Saved.ReadInt(ProgressKeys.GemGame) >= 0);
    }

    private static MenuHost Stocked(KillablePreferences prefs) => new(SceneNames.ChooseCharacter, p =>
    {
        p.SetInt(ProgressKeys.CoinGame, 50000);
        p.SetInt(ProgressKeys.GemGame, 500);
    }, prefs);
}
