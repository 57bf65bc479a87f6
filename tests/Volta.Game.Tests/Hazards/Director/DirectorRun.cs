using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Game.Hazards.Director;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Hazards.Director;

/// <summary>
/// The real "GamePlay" scene, headless, with a chosen seed, stepped at 1/60 s. The director can be set up before its
/// first frame, and every object it spawns is logged with the frame and place it appeared at.
/// </summary>
internal sealed class DirectorRun
{
    public const double Frame = 1.0 / 60.0;

    public sealed record Spawn(GameObject Object, string Name, string Tag, Vector3 Position, int Frame, double Time, int Life)
    {
        /// <summary>This spawn is still in play: not removed, and not recycled into a later copy.</summary>
        public bool Alive => !Object.IsRemoved && Object.Life == Life;
    }

    // A recycled copy comes back as the same object in a new life, so a spawn is told by both.
    private readonly HashSet<(GameObject, int)> _known = new();

    public DirectorRun(long seed = 1, Action<IPreferences>? prepare = null, Action<SpawnDirector>? setUp = null)
    {
        Prefs = new MemoryPreferences();
        prepare?.Invoke(Prefs);
        Input = new TapInput();
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = seed, InputSource = Input, Mute = true });
        Host.Scenes.LoadNow(SceneNames.GamePlay);
        Hero = Host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
        // The director is watched over long runs: the hero touches nothing, so no enemy ends the run early.
        Hero.GetComponent<Volta.Engine.Physics.BoxCollider>()!.Enabled = false;
        DirectorObject = Host.Find(DirectorBuilder.DirectorName)!;
        Director = DirectorObject.GetComponent<SpawnDirector>()!;
        setUp?.Invoke(Director);
        foreach (var child in DirectorObject.Transform.Children) _known.Add((child.GameObject, child.GameObject.Life));
    }

    public GameHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public TapInput Input { get; }
    public Hero Hero { get; }
    public GameObject DirectorObject { get; }
    public SpawnDirector Director { get; }

    /// <summary>Frames stepped so far; the director starts in frame 1.</summary>
    public int Frames { get; private set; }
    public double Time => Host.Clock.Time;
    public List<Spawn> Spawns { get; } = new();

    public IEnumerable<Spawn> SpawnsTagged(string tag) => Spawns.Where(s => s.Tag == tag);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            Frames++;
            Record();
        }
    }

    /// <summary>Steps until the scaled clock reaches <paramref name="seconds"/>.</summary>
    public void StepUntil(double seconds)
    {
        while (Time + 1e-9 < seconds) Step();
    }

    public void StepWhile(Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit && condition(); i++) Step();
        if (condition()) throw new InvalidOperationException($"Still waiting after {limit} frames.");
    }

    public GameObject ButtonObject(string name) => Host.FindIncludingInactive(name)!;

    private void Record()
    {
        if (DirectorObject.IsRemoved) return;
        foreach (var child in DirectorObject.Transform.Children)
        {
            var obj = child.GameObject;
            if (!_known.Add((obj, obj.Life))) continue;
            Spawns.Add(new Spawn(obj, obj.Name, obj.Tag, obj.Transform.Position, Frames, Time, obj.Life));
        }
    }
}

/// <summary>Small templates made by a test, for the director's lists the scene leaves empty.</summary>
internal static class TestTemplates
{
    public static GameObject Make(GameHost host, string name, string tag = GameObject.Untagged, Vector3 position = default)
    {
        var template = host.CreateTemplate(name);
        template.Tag = tag;
        template.Transform.LocalPosition = position;
        return template;
    }
}
