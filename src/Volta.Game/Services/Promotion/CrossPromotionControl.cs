using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Services.Device;

namespace Volta.Game.Services.Promotion;

/// <summary>
/// Advertises the two sibling games, one panel at a time, until the player has closed or followed each. Game 0 is
/// the one saved as "Osprey_LinkStore", game 1 the one saved as "Marlin_LinkStore"; game 1 comes first unless
/// "LoadPanelLinkStore" is 1.
/// </summary>
public sealed class CrossPromotionControl : Behaviour
{
    public GameObject? FirstGamePanel;
    public GameObject? SecondGamePanel;
    /// <summary>Store pages of game 0 and game 1.</summary>
    public string[] StoreLinks = ["", ""];

    public int FirstGameDone;
    public int SecondGameDone;
    public int PanelOrder;

    protected override void Start()
    {
        var prefs = Host.Prefs;
        FirstGameDone = prefs.ReadInt(ProgressKeys.OspreyStoreLink);
        SecondGameDone = prefs.ReadInt(ProgressKeys.MarlinStoreLink);
        PanelOrder = prefs.ReadInt(ProgressKeys.LoadPanelLinkStore);

        switch (PanelOrder)
        {
            case 0 when SecondGameDone == 0: ShowOnly(1); break;
            case 0 when SecondGameDone == 1 && FirstGameDone == 0: ShowOnly(0); break;
            case 1 when FirstGameDone == 0: ShowOnly(0); break;
            case 1 when FirstGameDone == 1 && SecondGameDone == 0: ShowOnly(1); break;
        }
    }

    /// <summary>The panel's close button: that game leaves the rotation.</summary>
    public void ClosePanel(int game)
    {
        if (game is not (0 or 1)) return;
        HideBoth();
        MarkDone(game);
    }

    /// <summary>The panel's download button: the store page opens and the game leaves the rotation, opened or not.</summary>
    public void PressDownload(int game)
    {
        if (game is not (0 or 1)) return;
        string link = game < StoreLinks.Length ? StoreLinks[game] : "";
        if (!DeviceActions.Of(Host).OpenLink(Host, link))
            Host.Log.Info($"Promotion: the store page of game {game} could not be opened.");
        HideBoth();
        MarkDone(game);
    }

    private void MarkDone(int game)
    {
        Host.Prefs.SetInt(game == 0 ? ProgressKeys.OspreyStoreLink : ProgressKeys.MarlinStoreLink, 1);
        if (game == 0) FirstGameDone = 1;
        else SecondGameDone = 1;
    }

    private void ShowOnly(int game)
    {
        FirstGamePanel?.SetActive(game == 0);
        SecondGamePanel?.SetActive(game == 1);
    }

    private void HideBoth()
    {
        FirstGamePanel?.SetActive(false);
        SecondGamePanel?.SetActive(false);
    }
}
