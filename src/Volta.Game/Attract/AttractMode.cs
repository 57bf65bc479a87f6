using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Scenes;
using Volta.Game.Run.Autoplay;
using Volta.Game.Shared;

namespace Volta.Game.Attract;

/// <summary>
/// The home screen's demo: a normal run played by the self-player while nobody touches the game. The run reads the
/// player's real progress (their hero, their pet) but every write it makes stays in a scratch copy that is dropped when
/// the demo ends, and any press brings the home screen back.
/// </summary>
public sealed class AttractMode
{
    /// <summary>How long the home screen waits untouched before the demo starts.</summary>
    public const float IdleSeconds = 20f;

    /// <summary>How long the demo lingers on the run's end, its results card included, before the home screen comes back.</summary>
    public const float EndLingerSeconds = 4f;

    private readonly GameHost _host;
    private ScratchPreferences? _scratch;
    private IInputSource? _playerInput;

    private AttractMode(GameHost host)
    {
        _host = host;
        host.Scenes.Loaded += OnSceneLoaded;
    }

    public static AttractMode Of(GameHost host) => host.Services.GetOrAdd(() => new AttractMode(host));

    public bool IsPlaying => _scratch is not null;

    /// <summary>The player's own input while the demo plays, watched for a press.</summary>
    public PressWatch? Watch { get; private set; }

    public AutoPlayer? Player { get; private set; }

    /// <summary>Starts the demo run; false when it cannot (one already plays, or the game already plays itself).</summary>
    public bool Start()
    {
        if (IsPlaying || _host.Input.Source is AutoPlayer) return false;
        _scratch = new ScratchPreferences(_host.Prefs);
        _host.SwapPreferences(_scratch);
        _playerInput = _host.Input.Source;
        Watch = new PressWatch(_playerInput);
        Player = new AutoPlayer(_host, Watch, AutoPlayer.DefaultReactionSeconds);
        _host.Input.Source = Player;
        _host.Log.Info("The home screen was left untouched: a demo run plays itself.");
        _host.Scenes.Load(SceneNames.GamePlay);
        return true;
    }

    /// <summary>Ends the demo: the real store and the player's input come back, then the home screen.</summary>
    public void Stop()
    {
        if (_scratch is null) return;
        _host.SwapPreferences(_scratch.Real);
        _scratch = null;
        _host.Input.Source = _playerInput;
        _playerInput = null;
        Watch = null;
        Player = null;
        _host.Clock.TimeScale = 1f;
        _host.Scenes.Load(SceneNames.MainMenu);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!IsPlaying) return;
        if (scene.Name == SceneNames.GamePlay) _host.CreateObject(AttractRunWatch.ObjectName).AddComponent<AttractRunWatch>();
        else Stop();
    }
}
