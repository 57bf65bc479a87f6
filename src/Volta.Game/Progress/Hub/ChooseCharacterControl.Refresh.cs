/*
 * Fills the hero screen from stored progress for the hero in CurrentPlayer. LoadInfoHero rereads
 * ownership, swaps the two panels and hands over to ShowOwned or ShowForSale, which write the
 * texts, the effect bars and the button's click action. Ownership and level are read again on each
 * call, so a purchase or upgrade must store them before calling LoadInfoHero.
 */
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Progress.Hub;

public partial class ChooseCharacterControl
{
    /// <summary>Shows the hero on show: owned heroes with their level, bonuses and upgrade; others with their price.</summary>
    public void LoadInfoHero()
    {
        var prefs = Host.Prefs;
        for (int i = 0; i < HeroRoster.Count; i++) ListUnLockedPlayer[i] = prefs.ReadInt(ProgressKeys.IsUnLockPlayer(i)) == 1;

        // An index outside the roster shows the nearest hero (7 shows hero 4), but CurrentPlayer
        // itself stays unchanged.
        int hero = Math.Clamp(CurrentPlayer, 0, HeroRoster.Count - 1);
        bool owned = ListUnLockedPlayer[hero];
        UpgradePanel?.SetActive(owned);
        UnlockPlayerPanel?.SetActive(!owned);
        SetText(NameHeroText, HeroRoster.Names[hero]);

        if (owned) ShowOwned(hero);
        else ShowForSale(hero);
    }

    private void ShowOwned(int hero)
    {
        var prefs = Host.Prefs;
        // Only owned heroes reach this line, so browsing past one for sale leaves the stored
        // choice alone.
        prefs.SetInt(ProgressKeys.IndexSelectedCharacter, hero);
        int level = LevelOf(hero);
        // Level 1 is the base with no upgrade steps; LevelOf returns at least 1, so this is not
        // negative.
        int steps = level - 1;
        int maxLevel = HeroRoster.MaxLevels[hero];
        SetText(LevelText, "Lv." + level);
        SetText(ScoreUpgradeText, "+" + RunNumbers.General(HeroUpgradeRules.ScoreBonus(hero, steps)) + "%");
        SetText(CoinUpgradeText, "+" + RunNumbers.General(HeroUpgradeRules.CoinBonus(hero, steps)) + "%");

        int price = HeroRoster.UpgradePrice(level);
        bool canRise = level < maxLevel;
        SetText(PriceText, canRise ? price.ToString(System.Globalization.CultureInfo.InvariantCulture) : "Max Level");
        SetText(UpgradeText, canRise ? "Upgrade" : "Max Level");

        if (BarsShown())
        {
            string gain = "+" + RunNumbers.General(Progress.GameConstants.ListAddTimeUpgrade[hero]);
            for (int t = 0; t < EffectCount; t++)
            {
                float current = HeroUpgradeRules.EffectSeconds(hero, t, steps);
                float next = HeroUpgradeRules.EffectSeconds(hero, t, steps + 1);
                float largest = HeroUpgradeRules.LargestEffectSeconds(hero, t, maxLevel);
                ListCurrentTimeTypeUpgrade![t] = current;
                ListCurrentAddTypeUpgrade![t] = next;
                ListMaxTimeTypeUpgrade![t] = largest;
                // The gain text is blank at the highest level, or when another step would not
                // lengthen this effect.
                ShowBar(t, current, next, largest, next > current && canRise ? gain : "");
            }
        }

        // This runs on each refresh, so without clearing first, one press would fire several
        // upgrades. The action keeps the price computed above; PressUpgradePlayer refreshes after
        // raising the level, which binds the next price.
        UpgradeButton?.OnClick.RemoveAllListeners();
        UpgradeButton?.OnClick.AddListener(() => PressUpgradePlayer(price));
    }

    private void ShowForSale(int hero)
    {
        int maxLevel = HeroRoster.MaxLevels[hero];
        SetText(LevelText, "Max Level: " + maxLevel);
        SetText(ScoreUpgradeText, "+Pre " + RunNumbers.General(HeroUpgradeRules.ScoreBonus(hero, 0)) + "%");
        SetText(CoinUpgradeText, "+Pre " + RunNumbers.General(HeroUpgradeRules.CoinBonus(hero, 0)) + "%");

        if (BarsShown())
        {
            for (int t = 0; t < EffectCount; t++)
            {
                float start = Progress.GameConstants.ListTimeTypeUpgrade[t];
                float largest = HeroUpgradeRules.LargestEffectSeconds(hero, t, maxLevel);
                ListCurrentTimeTypeUpgrade![t] = start;
                // With no upgrade on offer, both bars get the same length.
                ListCurrentAddTypeUpgrade![t] = start;
                ListMaxTimeTypeUpgrade![t] = largest;
                ShowBar(t, start, start, largest, "");
            }
        }

        SetText(PriceUnlockText, HeroRoster.UnlockPrices[hero].ToString(System.Globalization.CultureInfo.InvariantCulture));
        UnlockButton?.OnClick.RemoveAllListeners();
        UnlockButton?.OnClick.AddListener(() => PressBuyUnlockPlayerByIndex(CurrentPlayer));
    }

    /// <summary>
    /// RefreshSkinPlayer can run before Start has made the arrays; bars are then skipped. They are
    /// also skipped while a parent hides the panel, leaving the arrays with their earlier values.
    /// </summary>
    private bool BarsShown() =>
        UpgradePlayerPanel is { ActiveInHierarchy: true }
        && ListCurrentTimeTypeUpgrade is not null && ListCurrentAddTypeUpgrade is not null && ListMaxTimeTypeUpgrade is not null;

    private void ShowBar(int effect, float current, float next, float largest, string gain)
    {
        // A fill is a share of the longest duration: 6 of 12 seconds gives 0.5. A longest duration
        // of zero gives an empty bar instead of a division by zero.
        if (Item(ListHpCurrentTimeImage, effect) is { } now) now.FillAmount = largest > 0f ? current / largest : 0f;
        if (Item(ListHpAddTimeImage, effect) is { } after) after.FillAmount = largest > 0f ? next / largest : 0f;
        SetText(Item(ListCurrentTimeText, effect), RunNumbers.General(current) + "s");
        SetText(Item(ListAddTimeText, effect), gain);
    }

    /// <summary>
    /// A list shorter than the effect count, or an empty slot in it, yields null, and that part is
    /// skipped.
    /// </summary>
    private static T? Item<T>(List<T?> list, int index) where T : class => index < list.Count ? list[index] : null;

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
