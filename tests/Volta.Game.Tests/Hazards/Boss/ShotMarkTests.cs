/*
 * Checks the tags, names and trigger flags by which the hero tells boss shots, the laser column,
 * the spiral rocket and gems apart. The mark tests read templates straight from a BossArenaFixture
 * without spawning them, so they cover how the objects are built, not how they move. The gem and
 * falling-shot tests spawn a copy, step the arena and look in HeroContacts.Touched for a matching
 * contact.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Hazards.Boss;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Boss;

/// <summary>The hero's contact handler sorts what touches it by tag and name only; these are the marks it needs.</summary>
public class ShotMarkTests
{
    /// <summary>
    /// Two shots hang on the bosses' own shooter components, while the laser column is a child
    /// inside the rocket template. An unknown key throws, so a mistyped InlineData fails with its
    /// own name.
    /// </summary>
    private static GameObject Template(BossArenaFixture f, string which) => which switch
    {
        "plasma" => f.Gunship.GetComponent<GunShooterControl>()!.ProjectileGun!,
        "rocket" => f.Carrier.GetComponent<RocketShooterBoss>()!.ProjectileGun!,
        "laser" => f.Templates.LaserRocket!.Transform.Find(BossTemplates.LaserBeamName)!.GameObject,
        _ => throw new ArgumentException(which),
    };

    [Theory]
    [InlineData("plasma")]
    [InlineData("rocket")]
    [InlineData("laser")]
    public void Boss_shots_and_the_laser_are_enemies_that_hurt_even_mid_leap(string which)
    {
        var f = new BossArenaFixture();
        var hazard = Template(f, which);
        Assert.Equal(Tags.Enemy, hazard.Tag);
        // The ordinal match is case-sensitive: "climbing" in the name would not pass.
        Assert.Contains("Climbing", hazard.Name, StringComparison.Ordinal);
        Assert.True(hazard.GetComponent<BoxCollider>()!.IsTrigger);
        // Nothing in the name may read as a pickup first.
        foreach (var pickup in new[] { "shield", "GemGame", "rocketItem", "playerGold" })
            Assert.DoesNotContain(pickup, hazard.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void The_spiral_rocket_is_a_bullet_that_never_harms_the_hero()
    {
        var f = new BossArenaFixture();
        var rocket = f.Templates.SpiralBullet!.GetComponent<SpiralController>()!.Rocket!;
        Assert.Equal(BossController.BulletTag, rocket.Tag);
        // The rocket does carry the bullet tag, so the name must stay free of these words by
        // itself.
        foreach (var harm in new[] { "Climbing", "tree", "Bullet" })
        {
            Assert.DoesNotContain(harm, rocket.Name, StringComparison.Ordinal);
        }
        Assert.DoesNotContain("enemy", rocket.Tag, StringComparison.Ordinal);
        Assert.Equal(Tags.Boss, f.Gunship.Tag);
        Assert.Equal(Tags.Boss, f.Carrier.Tag);
    }

    [Fact]
    public void A_dropped_gem_is_named_as_a_gem_and_flies_into_the_hero()
    {
        var f = new BossArenaFixture();
        // The test never moves the gem or the hero, so a contact within 2 s means the gem made its
        // own way there.
        var gem = f.Spawn(f.Gunship.GetComponent<BossController>()!.GemGame!, new Vector3(-4f, 3f, -5f));
        Assert.Contains(PickupTemplates.GemName, gem.Name, StringComparison.Ordinal);
        f.StepSeconds(2);
        Assert.Contains(f.HeroContacts!.Touched, t => t.Name.Contains(PickupTemplates.GemName, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("plasma", 7.7f)]
    [InlineData("rocket", 7.7f)]
    public void A_shot_falling_down_the_hero_s_wall_reaches_the_hero(string which, float x)
    {
        var f = new BossArenaFixture();
        f.Spawn(Template(f, which), new Vector3(x, 0f, -5.6f));
        f.StepSeconds(2.5);
        // Tag and name are checked on the same contact, because two different objects could
        // otherwise supply one mark each.
        Assert.Contains(f.HeroContacts!.Touched, t => t.Tag == Tags.Enemy && t.Name.Contains("Climbing", StringComparison.Ordinal));
    }
}
