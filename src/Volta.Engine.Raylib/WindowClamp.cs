namespace Volta.Engine.Raylib;

/// <summary>Brings a remembered window placement back onto the monitors there are now.</summary>
public static class WindowClamp
{
    /// <summary>The smallest window the game allows (a quarter of the 540 × 960 picture).</summary>
    public const int MinWidth = 135;
    public const int MinHeight = 240;

    /// <summary>
    /// The window keeps the monitor that holds its centre (the remembered monitor first, when monitors overlap), shrunk
    /// to fit it with its shape kept and moved just enough to lie wholly on it. A window whose centre is on no monitor
    /// (one unplugged, or the desktop rearranged) comes back centred on the primary monitor, <paramref name="monitors"/>[0].
    /// With no usable monitor the placement is kept as it is.
    /// </summary>
    public static WindowPlacement Clamp(WindowPlacement saved, IReadOnlyList<MonitorArea> monitors)
    {
        int width = Math.Max(MinWidth, saved.Width), height = Math.Max(MinHeight, saved.Height);
        int centreX = saved.X + width / 2, centreY = saved.Y + height / 2;

        int target = -1;
        if (saved.Monitor >= 0 && saved.Monitor < monitors.Count && Holds(monitors[saved.Monitor], centreX, centreY)) target = saved.Monitor;
        for (int i = 0; i < monitors.Count && target < 0; i++)
            if (Holds(monitors[i], centreX, centreY)) target = i;
        bool onScreen = target >= 0;
        if (!onScreen)
        {
            if (monitors.Count == 0 || !monitors[0].IsUsable) return saved with { Width = width, Height = height };
            target = 0;
        }

        var m = monitors[target];
        double scale = Math.Min(1.0, Math.Min((double)m.Width / width, (double)m.Height / height));
        if (scale < 1.0)
        {
            width = Math.Min(m.Width, Math.Max(MinWidth, (int)(width * scale)));
            height = Math.Min(m.Height, Math.Max(MinHeight, (int)(height * scale)));
        }

        int x, y;
        if (onScreen)
        {
            x = Math.Clamp(saved.X, m.X, m.X + m.Width - width);
            y = Math.Clamp(saved.Y, m.Y, m.Y + m.Height - height);
        }
        else
        {
            x = m.X + (m.Width - width) / 2;
            y = m.Y + (m.Height - height) / 2;
        }
        return new WindowPlacement(target, x, y, width, height);
    }

    private static bool Holds(MonitorArea monitor, int x, int y) => monitor.IsUsable && monitor.Contains(x, y);
}
