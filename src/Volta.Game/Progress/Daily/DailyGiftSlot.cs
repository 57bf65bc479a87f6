using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Progress.Daily;

/// <summary>One day's card on the gift panel: the cover over a day that cannot be taken, its claim button and its taken mark.</summary>
public sealed class DailyGiftSlot
{
    public GameObject? Cover;
    public Button? ClaimButton;
    public GameObject? ClaimedMark;
}
