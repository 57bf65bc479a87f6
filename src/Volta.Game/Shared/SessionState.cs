using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Results;
using Volta.Game.Services;

namespace Volta.Game.Shared;

/// <summary>
/// What scenes hand each other and what lives as long as the host, as a process would keep it: where the loading
/// screen leads, which view the hub opens on, the PVP opponent, the ad service and the open results panel.
/// </summary>
public sealed class SessionState
{
    /// <summary>Where the loading screen leads; a run reads it to pick its speed tiers.</summary>
    public LoadingKind LoadingType { get; set; } = LoadingKind.ChooseCharacter;

    /// <summary>The view the hub opens on when it next loads.</summary>
    public MainMenuPanel HubOpeningPanel { get; set; } = MainMenuPanel.Normal;

    /// <summary>The kind of the hub's shared dialog, set just before a screen shows it.</summary>
    public DialogKind HubDialog { get; set; } = DialogKind.MoreCoins;

    /// <summary>The hub while its scene is loaded; the dialog's buy-more action goes through it.</summary>
    public MainMenuControl? Hub { get; set; }

    /// <summary>Hero index of the PVP opponent.</summary>
    public int PvpOpponentHero { get; set; } = 3;

    /// <summary>Display name of the PVP opponent.</summary>
    public string PvpOpponentName { get; set; } = "Zorvex";

    /// <summary>A PVP match has ended, so a second death does not end it again.</summary>
    public bool IsMatchOver { get; set; }

    /// <summary>The ad service, once one exists; every placement skips its ad while there is none.</summary>
    public AdController? Ads { get; set; }

    /// <summary>The open results panel; the ad service pays the doubled coins through it.</summary>
    public GameOverControl? OpenResults { get; set; }

    /// <summary>The report's entry providers.</summary>
    public ReportProviders Reports { get; } = new();
}
