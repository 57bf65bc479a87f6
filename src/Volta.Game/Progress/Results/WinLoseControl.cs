using Volta.Engine.Core;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Progress;

/// <summary>The win or lose panel of a PVP match. A win pays <see cref="WinCoins"/>; a match records no score.</summary>
public class WinLoseControl : Behaviour
{
    public const int WinCoins = 60;

    /// <summary>True on the win panel, false on the lose panel.</summary>
    public bool isWinGame;

    protected override void Start()
    {
        using var saveTogether = Host.Prefs.BeginBatch(); // the ad stamp and the prize are saved together
        ResultsAdGate.Apply(Host);
        if (!isWinGame) return;
        var prefs = Host.Prefs;
        prefs.Add(ProgressKeys.CoinGame, WinCoins);
    }

    public void PressOk_WinLose()
    {
        Host.Session().Ads?.HideBanner();
        Host.Session().HubOpeningPanel = TypePanelMainMenu.POWERUP;
        SceneExit.Load(Host, SceneNames.ChooseCharacter);
    }
}
