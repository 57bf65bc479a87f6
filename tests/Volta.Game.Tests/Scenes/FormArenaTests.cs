/*
 * Plays the first leap in the form arena with scripted input and checks that the hero takes the
 * bee's form and is carried by it.
 */
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Run;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes;

public class FormArenaTests
{
    [Fact]
    public void The_first_leap_kills_the_three_bees_and_the_hero_becomes_the_bee()
    {
        var input = new TapInput();
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, InputSource = input, Mute = true });
        host.Scenes.LoadNow(SceneNames.FormArena);
        var hero = host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
        host.Step(1.0 / 60.0);
        // Waits up to 240 frames, four seconds, for the hero to accept touches; a tap sent earlier
        // would meet the lock.
        for (int i = 0; i < 240 && hero.IsLockTouch; i++) host.Step(1.0 / 60.0);
        host.Step(1.0 / 60.0);

        // Tap only queues the press; it reaches the game when the next step polls the input, and
        // the thirty steps give the leap half a second.
        input.Tap();
        for (int i = 0; i < 30; i++) host.Step(1.0 / 60.0);

        Assert.Equal(2, hero.PowerCount);
        Assert.True(hero.IsBeePower);
        Assert.True(hero.IsPlayerPower);
        Assert.NotNull(hero.EnemyBeePower);

        // The carrier flies far back; its body is drawn just behind the hero it carries, where the walls cannot hide it.
        var carrier = hero.EnemyBeePower!.Transform;
        Assert.Equal(10f, carrier.Position.Z, 3);
        for (int i = 0; i < carrier.ChildCount; i++)
            Assert.Equal(HeroPlacement.HeroZ + Volta.Game.Scenes.Art.Forms.FormLookDepth.BehindHero, carrier.GetChild(i).Position.Z, 3);
    }
}
