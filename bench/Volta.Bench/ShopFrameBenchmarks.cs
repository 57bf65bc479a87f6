using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Progress;
using Volta.Game.Progress.PowerUps;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// The hub with the power-up panel and the shop over it: one frame with every balance on screen kept to the store, and
/// one purchase (the grant and the debit in one batch, then the badges).
/// </summary>
[MemoryDiagnoser]
public class ShopFrameBenchmarks
{
    private GameHost _host = null!;
    private PowerUpControl _powerUps = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ProgressKeys.CoinGame, int.MaxValue);
        _host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Seed = 7, Mute = true });
        _host.Session().HubOpeningPanel = Volta.Game.Progress.Hub.MainMenuPanel.PowerUp;
        _host.Scenes.LoadNow(SceneNames.ChooseCharacter);
        _host.StepFrames(60, 1.0 / 60.0);
        _host.Session().Hub!.PressShopPanelFromPowerUp();
        _host.StepFrames(60, 1.0 / 60.0);
        _powerUps = _host.FindObjectOfType<PowerUpControl>()!;
    }

    [Benchmark]
    public void PowerUpAndShopFrame() => _host.Step(1.0 / 60.0);

    [Benchmark]
    public void BuyPowerUp() => _powerUps.PressBuyPowerUp(PowerUpTable.StartShield);
}
