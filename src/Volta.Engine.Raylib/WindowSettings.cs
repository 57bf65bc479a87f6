namespace Volta.Engine.Raylib;

/// <summary>What the window remembers between starts: its windowed placement and whether it was fullscreen.</summary>
public sealed record WindowSettings(WindowPlacement Placement, bool Fullscreen);
