using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Shop;
using Volta.Game.Run;

namespace Volta.Game.Progress.Pets;

/// <summary>
/// The pet screen: buy a pet with coins or gems, choose an owned one for the next run. A pet not owned shows its lock
/// and price; the chosen pet shows its check mark. Pet 0 is always owned.
/// </summary>
public class ChoosePetControl : Behaviour
{
    public int ChosenPet;
    /// <summary>The owned flags as last read from the store.</summary>
    public bool[] OwnedPets = new bool[PetTable.Count];

    /// <summary>Per pet: the lock overlay with its buy button (shown while not owned) and the chosen pet's check mark.</summary>
    public List<GameObject?> LockOverlays = new();
    public List<GameObject?> ChosenMarks = new();
    /// <summary>Per pet: the choose button, shown on an owned pet that is not the chosen one.</summary>
    public List<Button?> ChooseButtons = new();

    public DialogControl? Dialog;

    protected override void OnEnable()
    {
        var prefs = Host.Prefs;
        ChosenPet = StoredChoice.Pet(prefs, Host.Log);
        if (prefs.ReadInt(ProgressKeys.IsUnLockPet(0)) != 1) prefs.SetInt(ProgressKeys.IsUnLockPet(0), 1);
        Refresh();
    }

    /// <summary>Buys pet <paramref name="pet"/>, which becomes the chosen one; an owned pet is never charged again.</summary>
    public void PressBuyPet(int pet)
    {
        if (!PetTable.IsForSale(pet) || IsOwned(pet)) return;
        var prefs = Host.Prefs;
        bool bought = Purchase.TryBuy(Host, PetTable.CurrencyOf(pet), PetTable.Prices[pet], Dialog, () =>
        {
            prefs.SetInt(ProgressKeys.IsUnLockPet(pet), 1);
            prefs.SetInt(ProgressKeys.IndexSelectedPet, pet);
        });
        if (!bought) return;
        ChosenPet = pet;
        Refresh();
    }

    /// <summary>Chooses pet <paramref name="pet"/> for the next run if it is owned; otherwise nothing happens.</summary>
    public void PressChoosePet(int pet)
    {
        if ((uint)pet >= PetTable.Count || !IsOwned(pet)) return;
        Host.Prefs.SetInt(ProgressKeys.IndexSelectedPet, pet);
        ChosenPet = pet;
        Refresh();
    }

    private bool IsOwned(int pet) => pet == 0 || Host.Prefs.ReadInt(ProgressKeys.IsUnLockPet(pet)) == 1;

    private void Refresh()
    {
        for (int i = 0; i < PetTable.Count; i++)
        {
            OwnedPets[i] = IsOwned(i);
            SetShown(LockOverlays, i, !OwnedPets[i]);
            SetShown(ChosenMarks, i, i == ChosenPet);
            if (i < ChooseButtons.Count) ChooseButtons[i]?.GameObject.SetActive(OwnedPets[i] && i != ChosenPet);
        }
    }

    private static void SetShown(List<GameObject?> objects, int i, bool shown)
    {
        if (i < objects.Count) objects[i]?.SetActive(shown);
    }
}
