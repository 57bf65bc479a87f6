using Volta.Engine;
using Volta.Engine.Device;
using Volta.Engine.Prefs;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

/// <summary>A headless game host opened on one scene, stepped in fixed 1/60 s frames, with its buttons pressed by name.</summary>
internal sealed class MenuHost
{
    public const double Frame = 1.0 / 60.0;
    public static readonly DateTime ClockStart = new(2024, 3, 5, 21, 7, 45);

    public MenuHost(string scene, Action<IPreferences>? prepare = null, IPreferences? prefs = null, AdController? ads = null,
        IReadOnlyCollection<string>? leaveOut = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        prepare?.Invoke(Prefs);
        Clock = new ManualDeviceClock(ClockStart);
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = 1, Mute = true, DeviceClock = Clock }, leaveOut);
        if (ads is not null) Host.Session().Ads = ads;
        Host.Scenes.LoadNow(scene);
        Step();
    }

    public GameHost Host { get; }
    public IPreferences Prefs { get; }
    public ManualDeviceClock Clock { get; }

    public string Scene => Host.Scenes.Active?.Name ?? "";

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    /// <summary>Presses the active button of that name; false when there is none to press.</summary>
    public bool Click(string name)
    {
        var obj = Host.Find(name);
        bool pressed = obj is not null && Host.Ui.Click(obj);
        Step();
        return pressed;
    }

    /// <summary>Steps until the scene is <paramref name="scene"/>; fails after <paramref name="seconds"/>.</summary>
    public void StepUntilScene(string scene, double seconds = 10)
    {
        int limit = (int)(seconds / Frame);
        for (int i = 0; i < limit && Scene != scene; i++) Step();
        Assert.Equal(scene, Scene);
        Step(); // the new scene's objects start on the frame after the load

    }

    public T Control<T>() where T : class => Host.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene}.");
}
