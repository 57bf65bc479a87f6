namespace Volta.Engine.Raylib;

/// <summary>A monitor's rectangle on the desktop, in desktop pixels (monitors left of or above the primary have negative corners).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool IsUsable => Width > 0 && Height > 0;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
