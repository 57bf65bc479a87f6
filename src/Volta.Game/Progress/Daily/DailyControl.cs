using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Shared;
using Volta.Game.Progress.Notice;

namespace Volta.Game.Progress.Daily;

/// <summary>The daily gift panel: four day cards, the one on offer uncovered with its claim button live.</summary>
public sealed class DailyControl : Behaviour
{
    /// <summary>The four days' cards, day 1 first.</summary>
    public List<DailyGiftSlot> Slots = new();
    public Text? CashCoinText;
    public NoticeBadge? WheelBadge;
    public NoticeBadge? DailyBadge;
    /// <summary>The panel's focus, which starts on the card that can be taken.</summary>
    public FocusScope? Focus;

    protected override void Start() => ShowGiftByDay(DailyGiftRules.DayOnOffer(Host.Prefs));

    /// <summary>Uncovers day <paramref name="day"/> as the one to take; any other value covers every card.</summary>
    public void ShowGiftByDay(int day)
    {
        int claimed = Host.Prefs.ReadInt(ProgressKeys.HasClaimedDailyGift);
        for (int i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            bool open = i + 1 == day;
            slot.Cover?.SetActive(!open);
            if (slot.ClaimButton is not null) slot.ClaimButton.Interactable = open;
            slot.ClaimedMark?.SetActive(i + 1 <= claimed);
            if (open && Focus is not null) Focus.Main = slot.ClaimButton;
        }
        if (Focus is not null && (day < 1 || day > Slots.Count)) Focus.Main = Focus.Back;
    }

    /// <summary>Takes day <paramref name="day"/>'s gift; a day that is not on offer pays nothing.</summary>
    public void PressGetGiftByDay(int day)
    {
        int coins = DailyGiftRules.Claim(Host.Prefs, Host.DeviceClock, day);
        if (coins > 0)
        {
            CashCoinText?.SetNumber(Host.Prefs.ReadInt(ProgressKeys.CoinGame));
            Host.Session().Hub?.ShowBalances();
        }
        ShowGiftByDay(DailyGiftRules.NoDay);
        CheckNoticeSetting();
    }

    public void CheckNoticeSetting() => NoticeBadges.Check(Host, WheelBadge, DailyBadge);
}
