using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run;

/// <summary>A headless host with a real run scene ("GamePlay" unless told), stepped in fixed 1/60 s frames.</summary>
internal sealed class RunScene
{
    public const double Frame = 1.0 / 60.0;

    public RunScene(Action<IPreferences>? prepare = null, string scene = SceneNames.GamePlay, int seed = 1)
    {
        Prefs = new MemoryPreferences();
        prepare?.Invoke(Prefs);
        Input = new TapInput();
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = seed, InputSource = Input, Mute = true });
        Host.Scenes.LoadNow(scene);
        Hero = Host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
    }

    public GameHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public TapInput Input { get; }
    public Hero Hero { get; }

    public string ClipPlaying => Hero.MyAnimation?.CurrentClipName ?? "";

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>Runs frames until the hero has landed on the right wall and takes taps.</summary>
    public int StepUntilEntranceEnds(int limit = 240)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (!Hero.IsLockTouch) return i;
        }
        throw new InvalidOperationException($"The entrance did not end within {limit} frames.");
    }

    /// <summary>Runs frames until no clip plays.</summary>
    public int StepUntilClipEnds(int limit = 120)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (ClipPlaying == "") return i;
        }
        throw new InvalidOperationException($"'{ClipPlaying}' still plays after {limit} frames.");
    }
}
