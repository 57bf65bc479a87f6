/*
 * Checks where a remembered window is put back, given the monitors present now. Cases holds one
 * row per situation, each with a sentence that names it, and a single theory feeds the rows to
 * WindowClamp.Clamp and compares the whole placement, monitor index included.
 */
using Volta.Engine.Raylib;

namespace Volta.Game.Tests.Desktop;

public class WindowClampTests
{
    // A 1920 × 1080 primary monitor and a 1080 × 1920 one standing to its right.
    private static readonly MonitorArea[] TwoMonitors = { new(0, 0, 1920, 1080), new(1920, -400, 1080, 1920) };

    /// <summary>
    /// A placement is monitor index, x, y, width, height. Moved up: 1080 - 960 gives y 120. Centre
    /// on the second: 2000 + 540 / 2 = 2270 lies past x 1920, so the index becomes 1. Shrunk:
    /// height 1080 leaves a width of 1080 * 1080 / 1920 = 607.5, cut to 607. Centred: (1920 - 540)
    /// / 2 = 690 and (1080 - 960) / 2 = 60, and with the primary starting at -1920 the x is -1230.
    /// </summary>
    public static TheoryData<string, WindowPlacement, MonitorArea[], WindowPlacement> Cases => new()
    {
        { "well inside the primary: kept", new(0, 100, 60, 540, 960), TwoMonitors, new(0, 100, 60, 540, 960) },
        { "well inside the second: kept", new(1, 2100, 200, 540, 960), TwoMonitors, new(1, 2100, 200, 540, 960) },
        { "over the primary's bottom edge: moved up onto it", new(0, 300, 500, 540, 960), TwoMonitors, new(0, 300, 120, 540, 960) },
        { "its centre on the second though remembered on the first: the second's", new(0, 2000, 0, 540, 960), TwoMonitors, new(1, 2000, 0, 540, 960) },
        { "taller than its monitor: shrunk with its shape, then moved onto it", new(0, 100, 0, 1080, 1920), TwoMonitors, new(0, 100, 0, 607, 1080) },
        { "off every monitor: centred on the primary", new(1, 5000, 3000, 540, 960), TwoMonitors, new(0, 690, 60, 540, 960) },
        { "on a monitor that was unplugged: centred on the primary", new(1, 2100, 200, 540, 960), new MonitorArea[] { new(0, 0, 1920, 1080) }, new(0, 690, 60, 540, 960) },
        { "the remembered monitor index is gone and the spot is empty: primary", new(3, -3000, 0, 540, 960), TwoMonitors, new(0, 690, 60, 540, 960) },
        { "a primary left of zero", new(0, -10000, 0, 540, 960), new MonitorArea[] { new(-1920, 0, 1920, 1080) }, new(0, -1230, 60, 540, 960) },
        { "too small: brought up to the smallest size", new(0, 10, 10, 20, 20), TwoMonitors, new(0, 10, 10, WindowClamp.MinWidth, WindowClamp.MinHeight) },
        { "no monitors known: left as it is", new(0, 5000, 3000, 540, 960), Array.Empty<MonitorArea>(), new(0, 5000, 3000, 540, 960) },
        { "a monitor of no size is passed over", new(1, 2100, 200, 540, 960), new MonitorArea[] { new(0, 0, 1920, 1080), new(1920, 0, 0, 0) }, new(0, 690, 60, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_comes_back_on_a_monitor_there_is_now(string why, WindowPlacement saved, MonitorArea[] monitors, WindowPlacement expected)
    {
        // The reason and the placement that came out go into the message, so a failing row can be
        // told from the others.
        Assert.True(expected == WindowClamp.Clamp(saved, monitors), $"{why}: got {WindowClamp.Clamp(saved, monitors)}");
    }
}
