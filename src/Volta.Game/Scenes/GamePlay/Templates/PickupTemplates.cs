using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>Coins and items. The hero sorts pickups by these name parts and tags.</summary>
public static class PickupTemplates
{
    public const string CoinName = "Coin";
    public const string MagnetName = "magnetItem";
    public const string ShieldName = "shieldItem";
    public const string GoldName = "playerGoldItem";
    public const string RocketName = "rocketItem";
    public const string GemName = "GemGame";

    public static void AddTo(GameHost host, RunTemplates set)
    {
        set.Coin = StandInTemplate.Make(host, CoinName, Tags.Coin, new Color(1f, 0.8f, 0.2f));
        set.Items.Add(StandInTemplate.Make(host, MagnetName, Tags.Item, new Color(0.9f, 0.2f, 0.3f)));
        set.Items.Add(StandInTemplate.Make(host, ShieldName, Volta.Engine.Core.GameObject.Untagged, new Color(0.3f, 0.9f, 1f)));
        set.Items.Add(StandInTemplate.Make(host, GoldName, Volta.Engine.Core.GameObject.Untagged, new Color(1f, 0.85f, 0.3f)));
        set.ItemRocket = StandInTemplate.Make(host, RocketName, Volta.Engine.Core.GameObject.Untagged, new Color(1f, 0.5f, 0.2f));
    }
}
