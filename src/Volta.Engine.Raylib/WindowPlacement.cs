namespace Volta.Engine.Raylib;

/// <summary>Where the window sits: the monitor it is on, and its top-left corner and size in desktop pixels.</summary>
public readonly record struct WindowPlacement(int Monitor, int X, int Y, int Width, int Height)
{
    public override string ToString() => $"{Width} x {Height} at ({X}, {Y}) on monitor {Monitor}";
}
