using Volta.Engine.Core;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Hub;

/// <summary>The hub's panels that are showing, by object name in a fixed order, comma-joined.</summary>
internal static class HubViews
{
    public static string Shown(MenuHost menu)
    {
        var hub = menu.Host.Session().Hub!;
        GameObject?[] panels = [hub.ChooseCharacterPanel, hub.UpgradePanel, hub.ChoosePetPanel, hub.PowerUpPanel, hub.ShopPanel,
            hub.SettingPanel, hub.DailyPanel, hub.SpinPanel, hub.MissionPanel];
        return string.Join(",", panels.Where(p => p is { ActiveInHierarchy: true }).Select(p => p!.Name));
    }
}
