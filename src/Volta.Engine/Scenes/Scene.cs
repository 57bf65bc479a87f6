namespace Volta.Engine.Scenes;

/// <summary>A loaded scene: its name, its build index and the host it lives in.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
}

/// <summary>Builds a scene's contents (templates, objects, panels) in code.</summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(GameHost host);
}

/// <summary>A scene loading in the background. Poll <see cref="Progress"/> each frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0..1; stops at 0.9 while <see cref="AllowSceneActivation"/> is false.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;
}
