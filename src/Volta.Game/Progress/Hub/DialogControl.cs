using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Hub;

/// <summary>
/// The hub's shared "not enough" dialog. Coins short: it offers the shop's coin page; gems short: it only closes.
/// A screen sets the session's dialog kind, shows the dialog, then refreshes it.
/// </summary>
public class DialogControl : Behaviour
{
    public const string MoreCoinsTitle = "MORE COINS";
    public const string MoreGemsTitle = "MORE GEMS";

    public GameObject? DialogPanel;
    public Text? TitleDialogText;
    public Text? BuyMoreText;
    public Text? ContentText;
    public Image? BuyMoreImage;
    /// <summary>The buy-more picture: 0 coins, 1 gems.</summary>
    public List<Texture2D?> ListImageBuyMore = new();
    public Button? BuyMoreButton;
    public AudioSource? ClickAudio;

    protected override void Start() => RefreshDialog();

    public void RefreshDialog()
    {
        if (Host.Session().HubDialog == DialogKind.MoreGems)
        {
            SetText(TitleDialogText, MoreGemsTitle);
            SetText(ContentText, "Not Enough Gems");
            BuyMoreButton?.GameObject.SetActive(false);
            return;
        }

        SetText(TitleDialogText, MoreCoinsTitle);
        SetText(ContentText, "Not Enough Coins");
        if (BuyMoreImage is not null && ListImageBuyMore.Count > 0) BuyMoreImage.Texture = ListImageBuyMore[0];
        SetText(BuyMoreText, "Buy Coin");
        if (BuyMoreButton is null) return;
        BuyMoreButton.GameObject.SetActive(true);
        BuyMoreButton.OnClick.RemoveAllListeners();
        BuyMoreButton.OnClick.AddListener(PressBuyMoreCoins);
    }

    public void PressCloseDialog()
    {
        PlayClick();
        DialogPanel?.SetActive(false);
    }

    /// <summary>The shop's coin page over the power-up panel, and the dialog goes.</summary>
    private void PressBuyMoreCoins()
    {
        PlayClick();
        Host.Session().Hub?.PressPlusCoinFromPowerUp();
        DialogPanel?.SetActive(false);
    }

    private void PlayClick()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
