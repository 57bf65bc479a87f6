using System.Numerics;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.WallRun;

namespace Volta.Game.Tests.Hazards.WallRun;

/// <summary>The real wall-run scene, built headless and stepped at a fixed 60 frames per second.</summary>
internal sealed class WallRunSceneFixture
{
    public const double FrameSeconds = 1.0 / 60.0;

    public WallRunSceneFixture()
    {
        Input = new RunnerInput();
        Host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 7, InputSource = Input, Mute = true });
        Host.Scenes.LoadNow(WallRunScene.SceneName);
        Runner = Host.FindObjectOfType<WallRunController>()!;
        Camera = Host.FindObjectOfType<ThirdPersonCamera>()!;
    }

    public GameHost Host { get; }
    public RunnerInput Input { get; }
    public WallRunController Runner { get; }
    public ThirdPersonCamera Camera { get; }

    public float Dt => (float)FrameSeconds;

    public void Step(int frames = 1) => Host.StepFrames(frames, FrameSeconds);

    /// <summary>Steps until <paramref name="done"/> holds; fails the test after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> done, double maxSeconds, string what)
    {
        int frames = (int)(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"Not reached within {maxSeconds} s: {what}. Runner at {Runner.Transform.Position}.");
    }

    /// <summary>Moves the runner (and its body) to a new place, between frames.</summary>
    public void PlaceRunner(Vector3 at) => Runner.Transform.Position = at;
}
