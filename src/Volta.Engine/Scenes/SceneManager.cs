namespace Volta.Engine.Scenes;

/// <summary>
/// Scenes registered by name and build index. A load asked for during a frame happens at the end of that frame:
/// every object not kept across loads is removed, then the builder of the new scene runs.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9 before it can activate.</summary>
    public const int BackgroundLoadFrames = 10;

    private readonly GameHost _host;
    private readonly List<(string Name, Func<ISceneBuilder> Factory)> _registry = new();
    private string? _pendingLoad;
    private SceneLoadOperation? _background;
    private int _backgroundFrames;

    internal SceneManager(GameHost host) => _host = host;

    public Scene? Active { get; private set; }

    public int SceneCount => _registry.Count;

    /// <summary>Fired after a new scene was built.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Registers a scene; its build index is the order of registration.</summary>
    public void Register(string name, Func<ISceneBuilder> factory)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is registered twice.");
        _registry.Add((name, factory));
    }

    public bool Exists(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name) => _registry.FindIndex(r => r.Name == name);

    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _registry.Count ? _registry[buildIndex].Name : null;

    public IEnumerable<string> Names => _registry.Select(r => r.Name);

    /// <summary>Asks for a load at the end of this frame. An unknown name is logged and changes nothing.</summary>
    public bool Load(string name)
    {
        if (!Exists(name))
        {
            _host.Log.Info($"Scene '{name}' does not exist; staying in '{Active?.Name ?? "(none)"}'.");
            return false;
        }
        _pendingLoad = name;
        return true;
    }

    public bool Load(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name is null)
        {
            _host.Log.Info($"Scene index {buildIndex} does not exist; staying in '{Active?.Name ?? "(none)"}'.");
            return false;
        }
        return Load(name);
    }

    /// <summary>Starts a background load; its progress rises over a few frames, then it activates.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        if (!Exists(name))
        {
            _host.Log.Info($"Scene '{name}' does not exist; staying in '{Active?.Name ?? "(none)"}'.");
            return null;
        }
        _background = new SceneLoadOperation(name);
        _backgroundFrames = 0;
        return _background;
    }

    /// <summary>Loads at once, outside the frame loop (host start-up, tests).</summary>
    public void LoadNow(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"Scene '{name}' is not registered. Known scenes: {string.Join(", ", Names)}.");
        _pendingLoad = null;
        Activate(name);
    }

    internal void EndOfFrame()
    {
        if (_background is { } op)
        {
            _backgroundFrames++;
            op.Progress = Math.Min(0.9f, 0.9f * _backgroundFrames / BackgroundLoadFrames);
            if (op.Progress >= 0.9f && op.AllowSceneActivation)
            {
                _background = null;
                _pendingLoad = op.SceneName;
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            Activate(name);
        }
    }

    private void Activate(string name)
    {
        int index = IndexOf(name);
        _host.UnloadSceneObjects();
        var scene = new Scene(name, index);
        Active = scene;
        _host.Clock.MarkSceneLoaded();
        _registry[index].Factory().Build(_host);
        Loaded?.Invoke(scene);
    }
}
