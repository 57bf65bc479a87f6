using Volta.Engine.Core;
using Volta.Game.Progress.Hub;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Results;

/// <summary>The win or lose panel of a PVP match. A win pays <see cref="WinCoins"/>; a match records no score.</summary>
public class WinLoseControl : Behaviour
{
    public const int WinCoins = 60;

    /// <summary>True on the win panel, false on the lose panel.</summary>
    public bool IsWinGame;

    protected override void Start()
    {
        using var saveTogether = Host.Prefs.BeginBatch(); // the ad stamp and the prize are saved together
        ResultsAdGate.Apply(Host);
        if (!IsWinGame) return;
        var prefs = Host.Prefs;
        prefs.Add(ProgressKeys.CoinGame, WinCoins);
    }

    public void PressOkWinLose()
    {
        Host.Session().Ads?.HideBanner();
        Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;
        SceneExit.Load(Host, SceneNames.ChooseCharacter);
    }
}
