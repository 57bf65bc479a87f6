using System.Numerics;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Engine.Rendering;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes.Legacy;

/// <summary>A headless host that has loaded one of the older screens, stepped in 1/60 s frames.</summary>
internal sealed class LegacyScene
{
    public LegacyScene(string scene, Action<GameHost>? prepare = null, Action<IPreferences>? prefs = null)
    {
        Prefs = new MemoryPreferences();
        prefs?.Invoke(Prefs);
        Input = new TapInput();
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = 1, InputSource = Input, Mute = true });
        prepare?.Invoke(Host);
        Host.Scenes.LoadNow(scene);
    }

    public GameHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public TapInput Input { get; }

    public string Active => Host.Scenes.Active!.Name;

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Taps where the named 3D object is seen by the main camera, then runs that frame and the next (the load).</summary>
    public void TapObject(string name)
    {
        var obj = Host.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the scene.");
        var at = Host.Visibility.MainCamera!.WorldToScreenPoint(obj.Transform.Position);
        Input.Tap(new Vector2(at.X, at.Y));
        Step(2);
    }
}
