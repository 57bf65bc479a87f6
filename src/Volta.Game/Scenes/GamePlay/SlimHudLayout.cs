using System.Numerics;
using Volta.Engine;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// Packs the run's counters into one bar across the top, no deeper than <see cref="BarDepth"/>, so every threat can be
/// seen from where it enters the shaft; the run-bonus card becomes a small toast under the bar. Each widget keeps its
/// own inner layout and is drawn smaller by its scale around its anchored corner.
/// </summary>
public static class SlimHudLayout
{
    /// <summary>How far down the screen the bar reaches, in reference pixels.</summary>
    public const float BarDepth = 90f;

    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Apply(GameHost host)
    {
        var exit = host.CreateObject(HudExit.ObjectName).AddComponent<HudExit>();
        void Put(GameHost h, string name, Vector2 anchor, Vector2 position, float scale)
        {
            if (Place(h, name, anchor, position, scale) is { } rect) exit.Widgets.Add(rect);
        }

        Put(host, RunHudBuilder.ScorePanelName, TopLeft, new Vector2(8, 8), 0.62f);
        Put(host, RunHudBuilder.DistancePanelName, TopLeft, new Vector2(148, 8), 0.62f);
        Put(host, HeartsHud.PanelName, TopLeft, new Vector2(148, 47), 0.62f);
        Put(host, PowerMeterHud.MeterName, TopLeft, new Vector2(254, 44), 0.58f);
        Put(host, "Pause_Btn", TopRight, new Vector2(-8, 8), 0.8f);
        Put(host, RunHudBuilder.CoinPanelName, TopRight, new Vector2(-66, 8), 0.7f);
        Put(host, "GemPanel", TopRight, new Vector2(-66, 50), 0.7f);
        Put(host, PickupSceneParts.PowerDisplayName, Top, new Vector2(55, 5), 0.58f);
        Put(host, RunHudBuilder.CenterPanelName, Top, new Vector2(0, 100), 0.55f);
    }

    private static UiRect? Place(GameHost host, string name, Vector2 anchor, Vector2 position, float scale)
    {
        var obj = host.FindIncludingInactive(name);
        var rect = obj?.GetComponent<UiRect>();
        if (obj is null || rect is null) return null;
        rect.Place(anchor, position, rect.Size);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return rect;
    }
}
