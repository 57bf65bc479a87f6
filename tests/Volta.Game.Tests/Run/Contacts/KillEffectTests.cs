/*
 * Checks what the player sees and hears of a kill: bursts, sounds, the form kind, and the power
 * meter's picture, tint and pips. A tap starts a leap, a touched box then counts as a kill, and
 * the results are read from the hero and from copies found by name. PowerCount drives the meter:
 * -1 is no combo, 0 to 2 light one to three pips, and at 2 the hero is in a form, where contacts
 * kill without a leap.
 */
using Volta.Engine.Rendering;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Contacts;

public class KillEffectTests
{
    [Theory]
    // A kill runs the kill burst twice; a hurt none, so a hit never looks like a kill (a tree breaks either way).
    [InlineData("BirdEnemyLeft(Clone)", Tags.Enemy, true, "KillEffectEnemy", 2)]
    [InlineData("BeeEnemyLeft(Clone)", Tags.BeeEnemy, true, "KillEffectEnemy", 2)]
    [InlineData("squarilWalker(Clone)", Tags.Enemy, true, "KillEffectEnemy", 2)]
    [InlineData("BirdEnemyLeft(Clone)", Tags.Enemy, false, "KillEffectEnemy", 0)]
    [InlineData("treeLeft(Clone)", Tags.Enemy, true, "KillEffectTree", 1)]
    [InlineData("ninjaShuriken(Clone)", Tags.Enemy, true, "KillEffectShuriken", 2)]
    // A thrower has no burst of its own.
    [InlineData("ClimbingThrower(Clone)", Tags.Enemy, false, "KillEffectEnemy", 0)]
    public void The_burst_is_chosen_by_name_and_goes_after_a_second(string name, string tag, bool midLeap, string burst, int copies)
    {
        var run = new ContactRun();
        if (midLeap) run.StartLeap();
        run.Touch(name, tag);
        // Counted right after the contact, while the copies still exist; 62 frames later they must
        // be gone.
        Assert.Equal(copies, run.CountNamed(ContactRun.Copy(burst)));
        run.Run.Step(62);
        Assert.Equal(0, run.CountNamed(ContactRun.Copy(burst)));
    }

    [Fact]
    public void A_kill_plays_the_slash_and_form_kill_sounds_and_names_the_form_kind()
    {
        var run = new ContactRun();
        run.StartLeap();
        run.Touch("FlyEnemyRight(Clone)", Tags.BeeEnemy);
        Assert.True(run.Hero.SlashAudio!.IsPlaying);
        Assert.True(run.Hero.BeeKillAudio!.IsPlaying);
        // The kind is kept without side or copy suffix, so FlyEnemyRight(Clone) becomes FlyEnemy
        // and both sides can feed one combo.
        Assert.Equal("FlyEnemy", run.Hero.ComboEnemyName);
        // The chaser tag also shows the hit burst.
        Assert.Equal(1, run.CountNamed(ContactRun.Copy("EffectBeeDie")));
    }

    [Fact]
    public void A_star_bursts_around_the_hero_not_where_it_struck()
    {
        var run = new ContactRun();
        // Set 1.5 above the hero's centre, so a burst at the star's own place would fall far
        // outside the 0.01 allowed below.
        var star = run.PlaceAt("ninjaShuriken(Clone)", Tags.Enemy, run.HeroCentre() + new System.Numerics.Vector3(0f, 1.5f, 0f));
        run.Run.Step(2);
        Assert.True(star.IsRemoved);
        var hero = run.Hero.Transform.Position;
        foreach (var copy in run.Named(ContactRun.Copy("KillEffectShuriken")))
            Assert.InRange(System.Numerics.Vector3.Distance(copy.Transform.Position, hero), 0f, 0.01f);
        // A star marks its kind through the IsShuriken flag and leaves the enemy name empty.
        Assert.Equal("", run.Hero.ComboEnemyName);
        Assert.True(run.Hero.IsShuriken);
    }

    [Fact]
    public void A_kill_during_a_form_switches_the_form_kind()
    {
        var run = new ContactRun();
        // In a form the kill needs no leap. Two kinds are set beforehand to show that the new one
        // replaces both.
        run.Hero.PowerCount = 2;
        run.Hero.IsBeePower = true;
        run.Hero.IsShuriken = true;
        run.Touch("BatLordEnemyLeft(Clone)", Tags.Enemy);
        Assert.True(run.Hero.IsBatLordPower);
        Assert.False(run.Hero.IsBeePower);
        Assert.False(run.Hero.IsShuriken);
    }

    /// <summary>
    /// Eggs share the bird's picture and tint, while stars and squirrels share tint 2 but differ in
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("BirdEnemyLeft(Clone)", "bird", 0)]
    [InlineData("EggRight(Clone)", "bird", 0)]
    [InlineData("ninjaShuriken(Clone)", "shuriken", 2)]
    [InlineData("squarilWalker(Clone)", "squirrel", 2)]
    public void The_meter_shows_the_picture_and_tint_of_the_kind(string name, string picture, int tint)
    {
        var run = new ContactRun();
        var hero = run.Hero;
        Assert.NotNull(hero.PowerMaterial);
        // The rows use tint indices up to 2, so at least three colours are needed.
        Assert.True(hero.PowerColor.Count >= 3);
        run.StartLeap();
        run.Touch(name, Tags.Enemy);
        var expected = picture switch { "bird" => hero.Bird, "shuriken" => hero.Shuriken, _ => hero.Squirrel };
        Assert.NotNull(expected);
        // Same reference, not an equal picture: the material must hold the hero's own texture.
        Assert.Same(expected, hero.PowerMaterial!.MainTexture);
        Assert.Equal(hero.PowerColor[tint], hero.PowerUiBackgroundMaterial!.GetColor(Material.TintColorName));
    }

    [Theory]
    [InlineData(-1, true, false, false)]
    [InlineData(0, true, true, false)]
    [InlineData(1, true, true, true)]
    [InlineData(2, true, true, true)]
    public void A_bird_kill_after_birds_lights_the_pips_for_the_new_count(int combo, bool pip1, bool pip2, bool pip3)
    {
        var run = new ContactRun();
        var pips = run.Hero.PowerRenderers;
        // All pips start dark, so the lit ones come from this kill.
        foreach (var pip in pips) pip!.SetActive(false);
        run.Hero.PowerCount = combo;
        // The same kind as the bird about to be killed, so the combo goes on: 0 becomes 1 and
        // lights two pips. At 2 the three pips stay lit, though a value of 3 would put them out.
        run.Hero.ComboEnemyName = "BirdEnemy";
        // In a form a tap does not leap, and nothing hurts; elsewhere the kill needs a leap.
        if (combo != 2) run.StartLeap();
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        Assert.Equal(new[] { pip1, pip2, pip3 }, pips.Select(p => p!.ActiveSelf).ToArray());
    }

    /// <summary>
    /// Values 0 to 2 light one pip more than the value and 3 clears them; -1 and 7 leave the pips
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, true, true, true)]
    [InlineData(3, false, false, false)]
    [InlineData(-1, true, false, true)]
    [InlineData(7, true, false, true)]
    public void The_pips_for_a_value(int value, bool pip1, bool pip2, bool pip3)
    {
        var run = new ContactRun();
        var pips = run.Hero.PowerRenderers;
        // A pattern no value shows, so "unchanged" is told apart from every row.
        pips[0]!.SetActive(true);
        pips[1]!.SetActive(false);
        pips[2]!.SetActive(true);
        run.Hero.ShowPowerPips(value);
        Assert.Equal(new[] { pip1, pip2, pip3 }, pips.Select(p => p!.ActiveSelf).ToArray());
    }

    [Fact]
    public void A_lost_heart_puts_every_pip_out()
    {
        var run = new ContactRun();
        // Lit by hand first, since pips that were already dark would prove nothing.
        foreach (var pip in run.Hero.PowerRenderers) pip!.SetActive(true);
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        Assert.All(run.Hero.PowerRenderers, p => Assert.False(p!.ActiveSelf));
    }
}
