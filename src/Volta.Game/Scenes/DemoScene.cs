using Volta.Engine;
using Volta.Engine.Scenes;

namespace Volta.Game.Scenes;

/// <summary>A small showcase scene for the shell until the run scenes exist.</summary>
public sealed class DemoScene : ISceneBuilder
{
    public const string SceneName = "Demo";
    public string Name => SceneName;

    public void Build(GameHost host)
    {
        host.CreateObject("DemoRoot");
    }
}
