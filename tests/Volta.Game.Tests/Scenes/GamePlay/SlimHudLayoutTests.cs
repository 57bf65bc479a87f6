/*
 * Checks where the run's HUD widgets are laid out on a screen 540 units wide. Each test steps a
 * fresh run once, then reads the widgets' rectangles by object name and compares them with the bar
 * depth, the screen edges or each other.
 */
using Volta.Engine.UI;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes.GamePlay;

public class SlimHudLayoutTests
{
    private static readonly string[] BarWidgets =
    [
        RunHudBuilder.ScorePanelName, RunHudBuilder.DistancePanelName, HeartsHud.PanelName, PowerMeterHud.MeterName,
        "Pause_Btn", RunHudBuilder.CoinPanelName, "GemPanel", PickupSceneParts.PowerDisplayName,
    ];

    /// <summary>
    /// The lookup includes inactive objects, so a widget that is hidden at the start of a run is
    /// still measured.
    /// </summary>
    private static ScreenRect Drawn(RunScene run, string name) =>
        run.Host.FindIncludingInactive(name)!.GetComponent<UiRect>()!.Rect;

    [Fact]
    public void The_counters_sit_in_one_top_bar_where_none_covers_another()
    {
        var run = new RunScene();
        run.Step();

        var rects = BarWidgets.Select(n => (Name: n, Rect: Drawn(run, n))).ToList();
        Assert.All(rects, r => Assert.True(r.Rect.Bottom <= SlimHudLayout.BarDepth && r.Rect.Y >= 0 && r.Rect.X >= 0 && r.Rect.Right <= 540,
            $"{r.Name} at {r.Rect}"));
        // Starting j after i compares each pair once and never a widget with itself.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} covers {rects[j].Name}");
    }

    [Fact]
    public void The_run_bonus_is_a_toast_under_the_bar_clear_of_both_walls()
    {
        var run = new RunScene();
        run.Step();
        var toast = Drawn(run, RunHudBuilder.CenterPanelName);
        Assert.True(toast.Y >= SlimHudLayout.BarDepth, $"{toast}");
        // The walls' lanes are the outer fifth of the screen on each side.
        Assert.True(toast.X > 108 && toast.Right < 432, $"{toast}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: one ending
    /// at X 100 and one starting at X 100 pass.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
