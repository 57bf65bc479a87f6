using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Shared;

namespace Volta.Game.Scenes;

/// <summary>Builds a run scene on a fresh set of run values.</summary>
public sealed class RunSceneBuilder(ISceneBuilder inner) : ISceneBuilder
{
    public string Name => inner.Name;

    public void Build(GameHost host)
    {
        host.BeginRun();
        inner.Build(host);
    }
}
