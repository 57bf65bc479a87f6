using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Run;
using Volta.Game.Run.Autoplay;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Autoplay;

/// <summary>A headless normal run on one seed played by the self-player, with what a tester wants to know of it.</summary>
internal sealed class BotRun
{
    public const double Frame = 1.0 / 60.0;

    public BotRun(long seed, float reaction = AutoPlayer.DefaultReactionSeconds)
    {
        Host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = seed, Mute = true });
        Bot = new AutoPlayer(Host, null, reaction);
        Host.Input.Source = Bot;
        Host.Scenes.LoadNow(SceneNames.GamePlay);
        Hero = Host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
    }

    public GameHost Host { get; }
    public AutoPlayer Bot { get; }
    public Hero Hero { get; }

    /// <summary>Seconds of play until the run ended, or the whole time asked for when it did not.</summary>
    public double Survived { get; private set; }
    public int HeartsLost { get; private set; }
    public bool MetBoss { get; private set; }
    public bool TookForm { get; private set; }

    public BotRun Play(double seconds)
    {
        int hearts = Hero.NumberHeartPlayer;
        for (int i = 0; i < seconds / Frame; i++)
        {
            Host.Step(Frame);
            HeartsLost += Math.Max(0, hearts - Hero.NumberHeartPlayer);
            hearts = Hero.NumberHeartPlayer;
            MetBoss |= Host.FindWithTag(Tags.Boss) is not null;
            TookForm |= Hero.PowerCount == 2;
            if (!Host.Run().IsLive) break;
            Survived = (i + 1) * Frame;
        }
        return this;
    }
}
