/*
 * Follows one hero upgrade from the hero screen into the next run. The bar texts are captured
 * right after the upgrade, then the test closes the screen and presses play twice to reach the
 * game play scene, where the loaded hero and the run must agree with what was shown.
 */
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Hub;

public class UpgradeReachesTheRunTests
{
    [Fact]
    public void The_next_run_reads_the_bonuses_and_durations_the_hero_screen_showed_after_an_upgrade()
    {
        var heroes = new HeroScreen(p =>
        {
            p.SetInt(ProgressKeys.IsUnLockPlayer(3), 1);
            p.SetInt(ProgressKeys.IndexSelectedCharacter, 3);
            p.SetInt(ProgressKeys.CurrentLevelCharacter(3), 9);
            p.SetInt(ProgressKeys.IndexSelectedPet, 2); // no score bonus, +8 % coins
            p.SetInt(ProgressKeys.CoinGame, 10000);
        });
        heroes.Click(HeroScreenBuilder.UpgradeButtonName);
        // ToArray reads the bars now; a lazy query would read them after the hub scene had been
        // left.
        var shown = Enumerable.Range(0, 8).Select(heroes.Bar).ToArray();
        Assert.Equal("+21.5%", heroes.Screen.ScoreUpgradeText!.Value); // level 10: 2 + 1.5 × 9 + 2 × 3

        var menu = heroes.Menu;
        menu.Click(HeroScreenBuilder.CloseButtonName);
        menu.Click(HubSceneBuilder.PlayButtonName);
        menu.Click(PowerUpPanelBuilder.PlayButtonName);
        menu.StepUntilScene(SceneNames.GamePlay, 3);

        var run = menu.Host.Run();
        Assert.Equal(21.5f, run.ScoreBonusPercent, 4);
        // The hero gives 22.5 and pet 2 adds 8, so 30.5 in all.
        Assert.Equal(22.5f + 8f, run.CoinBonusPercent, 4);
        var hero = RunReport.LoadedHero(menu.Host)!;
        Assert.Equal(shown, hero.EffectDurations.Select(d => RunNumbers.General(d) + "s"));
    }
}
