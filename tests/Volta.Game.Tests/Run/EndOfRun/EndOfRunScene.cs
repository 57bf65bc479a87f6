using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Run.EndOfRun;

/// <summary>
/// A run on the right wall, ready to lose its last heart, with the presses the spawn director's offer and rush buttons
/// make: they spend the saved stock, mark it used, hide the offer and reset its timer, then call the hero.
/// </summary>
internal sealed class EndOfRunScene
{
    public EndOfRunScene(int revives = 0, int deathRushes = 0, Action<IPreferences>? prepare = null)
    {
        Run = new RunScene(prefs =>
        {
            prefs.SetInt(ProgressKeys.NumberRevive, revives);
            prefs.SetInt(ProgressKeys.NumberDieRush500m, deathRushes);
            prepare?.Invoke(prefs);
        });
        // Nothing comes down the shaft: what happens to the hero here is what the test does to it.
        Run.Host.DestroyImmediate(Run.Host.Find(DirectorBuilder.DirectorName));
        Run.StepUntilEntranceEnds();
        Run.Step();
        Rockets = new RunTemplates();
        RocketTemplates.AddTo(Run.Host, Rockets);
    }

    public RunScene Run { get; }
    public Hero Hero => Run.Hero;
    public RunTemplates Rockets { get; }

    public GameObject GameOverPanel => Hero.GameOverPanel!;
    public GameObject ReviveButton => Hero.SkillReviveButton!;
    public GameObject DeathRushButton => Hero.SkillDieRush500mButton!;

    public bool HeroExists => Hero.GameObject.Exists();

    public void Step(int frames = 1) => Run.Step(frames);

    public void LoseLastHeart()
    {
        Hero.NumberHeartPlayer = 0;
        Hero.StartLastHeart();
    }

    public void PressRevive()
    {
        var prefs = Run.Prefs;
        prefs.SetInt(ProgressKeys.NumberRevive, prefs.GetInt(ProgressKeys.NumberRevive, 0) - 1);
        Hero.IsUsedRevive = true;
        HideOffer();
        Hero.CallSkillRevive();
    }

    public GameObject? PressDeathRush()
    {
        var prefs = Run.Prefs;
        prefs.SetInt(ProgressKeys.NumberDieRush500m, prefs.GetInt(ProgressKeys.NumberDieRush500m, 0) - 1);
        Hero.IsUsedDieRush500m = true;
        HideOffer();
        return Hero.CallSkillDieRush500mRocket(Rockets.SkillDieRush500m, 500f);
    }

    private void HideOffer() => Hero.CloseOffer();

    /// <summary>Frames until <paramref name="done"/> holds, counting the frame it first holds in.</summary>
    public int StepUntil(Func<bool> done, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (done()) return i;
        }
        throw new InvalidOperationException($"Not reached within {limit} frames.");
    }
}
