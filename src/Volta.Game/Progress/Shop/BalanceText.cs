using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Progress.Shop;

/// <summary>
/// Keeps a text showing a stored balance: whichever screen spends or earns, every balance on screen shows the new
/// value in the same frame. The text is rebuilt only when the number changes.
/// </summary>
public class BalanceText : Behaviour
{
    public PurchaseCurrency Currency;
    public Text? Text;

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    public void Show() => Text?.SetNumber(Host.Prefs.ReadInt(Purchase.BalanceKey(Currency)));
}
