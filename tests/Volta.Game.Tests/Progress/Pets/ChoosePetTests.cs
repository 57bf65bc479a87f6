/*
 * Checks buying and choosing on the pet screen: what is charged, what is stored as owned and
 * chosen, and what the locks, check marks and dialog show. Tests press the buttons where these are
 * on show. Where a button is hidden they call PressBuyPet or PressChoosePet instead, so the
 * control's own guards are tested, and then step the menu themselves.
 */
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Pets;

public class ChoosePetTests
{
    [Fact]
    public void A_new_player_owns_and_has_chosen_pet_0_and_every_other_pet_is_locked()
    {
        var pets = new PetScreen();
        Assert.Equal(1, pets.Prefs.ReadInt(ProgressKeys.IsUnLockPet(0)));
        Assert.False(pets.Locked(0));
        Assert.Equal("0", pets.CheckedPets);
        // Range takes a start and a count, so this covers pets 1 to 4.
        Assert.All(Enumerable.Range(1, 4), pet => Assert.True(pets.Locked(pet)));
    }

    [Theory]
    // pet, balance key, balance, bought, what is left, the dialog's kind when short
    [InlineData(3, ProgressKeys.GemGame, 100, true, 0, DialogKind.MoreGems)]
    [InlineData(3, ProgressKeys.GemGame, 99, false, 99, DialogKind.MoreGems)]
    [InlineData(4, ProgressKeys.GemGame, 250, true, 50, DialogKind.MoreGems)]
    [InlineData(1, ProgressKeys.CoinGame, 20000, true, 0, DialogKind.MoreCoins)]
    [InlineData(2, ProgressKeys.CoinGame, 29999, false, 29999, DialogKind.MoreCoins)]
    [InlineData(2, ProgressKeys.CoinGame, -5, false, -5, DialogKind.MoreCoins)] // a damaged store's negative balance
    public void Buying_a_pet_takes_its_price_in_its_currency_or_opens_the_dialog(
        int pet, string balanceKey, int balance, bool bought, int left, DialogKind shortOf)
    {
        // The rows sit on the edges of the prices: 100 gems buy pet 3 and 99 do not, while pet 4
        // leaves 50 of 250 and so costs 200.
        var pets = new PetScreen(p => p.SetInt(balanceKey, balance));
        // Set to the other kind first, so a match at the end can only come from the refused
        // purchase.
        pets.Menu.Host.Session().HubDialog = shortOf == DialogKind.MoreGems ? DialogKind.MoreCoins : DialogKind.MoreGems;
        // The click is taken even when the balance is short; the refusal shows in the dialog, not
        // in the button.
        Assert.True(pets.Click(PetPanelBuilder.BuyButtonName(pet)));

        Assert.Equal(left, pets.Prefs.ReadInt(balanceKey));
        Assert.Equal(bought ? 1 : 0, pets.Prefs.ReadInt(ProgressKeys.IsUnLockPet(pet)));
        // A bought pet is also chosen at once, while a refused purchase leaves pet 0 chosen.
        Assert.Equal(bought ? pet : 0, pets.Prefs.ReadInt(ProgressKeys.IndexSelectedPet));
        Assert.Equal(!bought, pets.Locked(pet));
        Assert.Equal(bought ? pet.ToString() : "0", pets.CheckedPets);
        Assert.Equal(!bought, pets.DialogShown);
        if (!bought) Assert.Equal(shortOf, pets.Menu.Host.Session().HubDialog);
    }

    [Fact]
    public void A_purchase_shows_the_new_balance_on_the_pet_screen_and_on_the_hub_at_once()
    {
        var pets = new PetScreen(p => p.SetInt(ProgressKeys.GemGame, 330));
        pets.Click(PetPanelBuilder.BuyButtonName(4));
        // 330 − 200 = 130, and both labels must show it without the pet screen being closed or
        // opened again.
        Assert.Equal("130", Shown(pets, PetPanelBuilder.GemTextName));
        Assert.Equal("130", Shown(pets, "Gem_Txt"));
    }

    [Fact]
    public void Buying_pet_0_does_nothing_at_all()
    {
        // With plenty of coins and pet 2 chosen, a purchase of pet 0 that went through would show
        // in the balance or the choice.
        var pets = new PetScreen(p =>
        {
            p.SetInt(ProgressKeys.CoinGame, 50000);
            p.SetInt(ProgressKeys.IsUnLockPet(2), 1);
            p.SetInt(ProgressKeys.IndexSelectedPet, 2);
        });
        Assert.False(pets.Click(PetPanelBuilder.BuyButtonName(0))); // hidden: pet 0 is owned
        pets.Screen.PressBuyPet(0);
        pets.Menu.Step();

        Assert.Equal(50000, pets.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(2, pets.Prefs.ReadInt(ProgressKeys.IndexSelectedPet));
        Assert.Equal("2", pets.CheckedPets);
        Assert.False(pets.DialogShown);
    }

    [Fact]
    public void Buying_an_owned_pet_again_charges_nothing_and_changes_nothing()
    {
        var pets = new PetScreen(p =>
        {
            p.SetInt(ProgressKeys.CoinGame, 50000);
            p.SetInt(ProgressKeys.IsUnLockPet(1), 1);
        });
        pets.Screen.PressBuyPet(1);
        pets.Menu.Step();

        Assert.Equal(50000, pets.Prefs.ReadInt(ProgressKeys.CoinGame));
        // Pet 1 is owned but not chosen, and buying it again must not choose it either.
        Assert.Equal(0, pets.Prefs.ReadInt(ProgressKeys.IndexSelectedPet));
        Assert.Equal("0", pets.CheckedPets);
    }

    [Fact]
    public void Choosing_a_pet_not_owned_does_nothing_and_its_lock_stays()
    {
        var pets = new PetScreen(p => p.SetInt(ProgressKeys.CoinGame, 50000));
        Assert.False(pets.Click(PetPanelBuilder.ChooseButtonName(2))); // not on show while the pet is locked
        pets.Screen.PressChoosePet(2);
        // There are pets 0 to 4, so 7 names none and must be ignored without an exception.
        pets.Screen.PressChoosePet(7);
        pets.Menu.Step();

        Assert.Equal(0, pets.Prefs.ReadInt(ProgressKeys.IndexSelectedPet));
        Assert.True(pets.Locked(2));
        Assert.Equal("0", pets.CheckedPets);
        Assert.Equal(50000, pets.Prefs.ReadInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void Choosing_an_owned_pet_moves_the_check_mark_and_is_kept_for_the_next_visit()
    {
        var pets = new PetScreen(p => p.SetInt(ProgressKeys.IsUnLockPet(3), 1));
        Assert.True(pets.Click(PetPanelBuilder.ChooseButtonName(3)));
        Assert.Equal(3, pets.Prefs.ReadInt(ProgressKeys.IndexSelectedPet));
        Assert.Equal("3", pets.CheckedPets);
        Assert.False(pets.Click(PetPanelBuilder.ChooseButtonName(3))); // the chosen pet shows its check mark instead

        // Closes and reopens the screen in the same hub, where the check mark must still be on pet
        // 3.
        pets.Click(PetPanelBuilder.CloseButtonName);
        pets.Click(HubSceneBuilder.PetButtonName);
        Assert.Equal("3", pets.CheckedPets);
        // Pet 0 stays owned after another is chosen, so the player can go back to it.
        Assert.True(pets.Click(PetPanelBuilder.ChooseButtonName(0)));
        Assert.Equal("0", pets.CheckedPets);
    }

    /// <summary>
    /// Finds a label by its object name; a name that is not found fails the test with a null
    /// reference.
    /// </summary>
    private static string Shown(PetScreen pets, string textName) => pets.Menu.Host.Find(textName)!.GetComponent<Text>()!.Value;
}
