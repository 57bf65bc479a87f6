using Volta.Engine;

namespace Volta.Game.Services;

/// <summary>The game asked to be closed; the shell ends its frame loop when it sees this.</summary>
public sealed class QuitRequest
{
    public bool IsRequested { get; private set; }

    public static QuitRequest Of(GameHost host) => host.Services.GetOrAdd(static () => new QuitRequest());

    public void Request() => IsRequested = true;
}
