/*
 * Follows a pet from its purchase on the pet screen into game play. Buying also chooses the pet,
 * so the test goes straight on to play, then checks the run's bonuses and the pet that appears
 * there.
 */
using System.Numerics;
using Volta.Game.Hazards.Director;
using Volta.Game.Progress;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Pets;

public class PetReachesTheRunTests
{
    [Fact]
    public void A_pet_bought_on_the_pet_screen_flies_beside_the_hero_and_adds_its_bonus_to_the_next_run()
    {
        var pets = new PetScreen(p => p.SetInt(ProgressKeys.CoinGame, 30000));
        pets.Click(PetPanelBuilder.BuyButtonName(2));
        var menu = pets.Menu;
        menu.Click(PetPanelBuilder.CloseButtonName);
        menu.Click(HubSceneBuilder.PlayButtonName);
        menu.Click(PowerUpPanelBuilder.PlayButtonName);
        menu.StepUntilScene(SceneNames.GamePlay, 4);

        var run = menu.Host.Run();
        Assert.Equal(2f, run.ScoreBonusPercent, 4); // Mercury at level 1: +2 % score, +3 % coins; the firefly +8 % coins
        Assert.Equal(11f, run.CoinBonusPercent, 4);

        menu.StepSeconds(3);
        var pet = menu.Control<SpawnDirector>().Pet!;
        Assert.StartsWith(PetTemplates.NamePrefix + "Firefly", pet.Name);
        var hero = menu.Host.FindWithTag(Tags.Player)!;
        // Checked as a range, because the pet flies near the hero and not at a fixed offset.
        Assert.InRange(Vector3.Distance(pet.Transform.Position, hero.Transform.Position), 0f, 16f);
    }
}
