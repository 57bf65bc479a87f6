using Volta.App.Cli;
using Volta.Engine;
using Volta.Engine.Logging;

namespace Volta.App;

/// <summary>Opens the desktop window for a host.</summary>
public static class DesktopWindowFactory
{
    public static (IGameWindow? Window, string? Error) Open(GameHost host, Log log, GameOptions options) =>
        (null, "The desktop window is not available in this build.");
}
