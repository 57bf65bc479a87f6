using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Prefs;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes.Pvp;

/// <summary>
/// The real "PVP" scene headless against a drawn opponent, stepped in 1/60 s frames. Unless asked, nothing comes down
/// the shaft (the director is taken out), so what happens to either hero is what the test does to it.
/// </summary>
internal sealed class MatchScene
{
    public const double Frame = 1.0 / 60.0;

    public MatchScene(int opponentHero = 2, string opponentName = "Kenji", Action<IPreferences>? prepare = null,
        bool withDirector = false, long seed = 1)
    {
        Prefs = new MemoryPreferences();
        prepare?.Invoke(Prefs);
        Input = new TapInput();
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = seed, InputSource = Input, Mute = true });
        Host.Session().PvpOpponentHero = opponentHero;
        Host.Session().PvpOpponentName = opponentName;
        Host.Scenes.LoadNow(SceneNames.Pvp);
        if (!withDirector) Host.DestroyImmediate(Host.Find(DirectorBuilder.DirectorName));
        Player = Host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
        Rival = Host.FindWithTag(Tags.AI)!.GetComponent<Hero>()!;
    }

    public GameHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public TapInput Input { get; }
    public Hero Player { get; }
    public Hero Rival { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Runs until both heroes have landed on the right wall.</summary>
    public void StepUntilBothLanded(int limit = 300)
    {
        for (int i = 0; i < limit; i++)
        {
            Step();
            if (!Player.IsLockTouch && !Rival.IsLockTouch && !Player.IsEntranceRunning && !Rival.IsEntranceRunning) return;
        }
        throw new InvalidOperationException($"The heroes did not both land within {limit} frames.");
    }

    /// <summary>A small trigger box dropped on <paramref name="hero"/>, with two frames for the physics to report it.</summary>
    public GameObject Touch(Hero hero, string name, string tag = GameObject.Untagged)
    {
        var obj = Host.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = hero.Transform.TransformPoint(HeroClips.SpinRest);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Shallow, so it reaches the one hero it is dropped on and not the other one a lane away.
        box.Size = new Vector3(1.5f, 1.5f, 0.6f);
        Step(2);
        return obj;
    }

    /// <summary>Takes every heart of <paramref name="hero"/> with bees met on its wall.</summary>
    public void KnockOut(Hero hero)
    {
        while (hero.NumberHeartPlayer > 0)
        {
            int before = hero.NumberHeartPlayer;
            Touch(hero, "BeeEnemyRight(Clone)", Tags.BeeEnemy);
            if (hero.NumberHeartPlayer == before) throw new InvalidOperationException("A bee on the wall did not cost a heart.");
        }
    }
}
