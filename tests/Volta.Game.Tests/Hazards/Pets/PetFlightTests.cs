/*
 * Checks the flying pet that hovers at a random offset from the hero. Most tests build a full run
 * scene, wait for the hero's entrance to end, then spawn a pet by its number and step the host.
 * SpaceX and SpaceY hold the pet's current offset, redrawn about once a second, and the sign of
 * SpaceX tells which side of the hero it keeps to. The hero is looked up early in the pet's life
 * and not searched for again.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Game.Hazards.Pets;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Hazards.Pets;

public class PetFlightTests
{
    /// <summary>
    /// Fills a fresh template set on the given host and copies the pet at that index, so the number
    /// must lie within the set.
    /// </summary>
    private static PetFlyController SpawnPet(GameHost host, int pet, Vector3 at)
    {
        var set = new RunTemplates();
        PetTemplates.AddTo(host, set);
        return host.Instantiate(set.Pets[pet], at, Quaternion.Identity).GetComponent<PetFlyController>()!;
    }

    [Fact]
    public void The_pet_keeps_to_the_side_the_hero_faces_and_switches_within_a_second_of_a_leap()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var pet = SpawnPet(run.Host, 0, new Vector3(0f, -10f, -5f));
        run.Step();
        Assert.Same(run.Hero.GameObject, pet.Player);

        // On the right wall the pet stays to the hero's left, for draw after draw.
        for (int i = 0; i < 150; i++)
        {
            run.Step();
            Assert.InRange(pet.SpaceX, -10f, -3f);
            Assert.InRange(pet.SpaceY, -3f, 10f);
        }

        run.Input.Tap();
        run.Step();
        Assert.True(run.Hero.IsLeft);
        // The leap itself does not move the offset; the next redraw does, and one falls within
        // these 60 frames.
        run.Step(60);
        Assert.InRange(pet.SpaceX, 3f, 10f);
        Assert.InRange(pet.SpaceY, -3f, 10f);
    }

    [Fact]
    public void The_pet_redraws_its_point_once_a_second()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var pet = SpawnPet(run.Host, 2, new Vector3(0f, -10f, -5f));
        run.Step();
        var draws = new List<(float, float)> { (pet.SpaceX, pet.SpaceY) };
        for (int i = 0; i < 4 * 60; i++)
        {
            run.Step();
            if ((pet.SpaceX, pet.SpaceY) != draws[^1]) draws.Add((pet.SpaceX, pet.SpaceY));
        }
        // The list starts with the first draw, and four seconds add three or four more depending
        // on where the redraws fall in the window.
        Assert.InRange(draws.Count, 4, 5);
    }

    [Theory]
    [InlineData(1.0 / 60.0, 1)]
    [InlineData(1.0 / 20.0, 3)]
    public void The_pet_steps_a_fixed_distance_per_tick_whatever_the_frame_length(double frame, int ticksPerFrame)
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        // Far from the hero, so it is still on its way after the frames below.
        var pet = SpawnPet(run.Host, 3, new Vector3(-60f, 60f, -5f));
        // One frame goes by unmeasured, so the loop compares frames of plain flight.
        run.Host.Step(frame);
        for (int i = 0; i < 10; i++)
        {
            var before = pet.Transform.Position;
            run.Host.Step(frame);
            // A frame of 1/20 second holds three ticks of 1/60, so the pet covers three steps in
            // it. A step scaled by frame length on top of that would fail here.
            Assert.Equal(PetFlyController.StepPerFrame * ticksPerFrame, Vector3.Distance(before, pet.Transform.Position), 4);
        }
    }

    [Fact]
    public void The_pet_settles_on_its_point_beside_the_hero()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var pet = SpawnPet(run.Host, 1, run.Hero.Transform.Position);
        // Stretching the redraw interval keeps one offset for the whole two seconds; otherwise the
        // pet would be sent off again before it settled.
        pet.TimeMaxPet = 1000f;
        run.Step(120);
        // The offset has no depth part, so the pet ends at the hero's own z.
        var expected = run.Hero.Transform.Position + new Vector3(pet.SpaceX, pet.SpaceY, 0f);
        Assert.Equal(0f, Vector3.Distance(expected, pet.Transform.Position), 4);
    }

    [Fact]
    public void A_pet_made_with_no_hero_about_never_moves()
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });
        var start = new Vector3(1f, 2f, 3f);
        var pet = SpawnPet(host, 4, start);
        // A hero that turns up later is not looked for again.
        host.StepFrames(2);
        host.CreateObject("LateHero").Tag = Volta.Game.Shared.Tags.Player;
        host.StepFrames(120);
        Assert.Null(pet.Player);
        Assert.Equal(start, pet.Transform.Position);
    }

    [Fact]
    public void The_pet_stays_put_once_the_hero_is_gone()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        // Starting this far off keeps the pet in flight when the hero goes, so standing still
        // afterwards cannot be mistaken for having arrived.
        var pet = SpawnPet(run.Host, 0, new Vector3(-40f, 40f, -5f));
        run.Step(5);
        run.Host.Destroy(run.Hero.GameObject);
        // One frame passes for the removal to take effect before the resting place is recorded.
        run.Step();
        var left = pet.Transform.Position;
        run.Step(90);
        Assert.Equal(left, pet.Transform.Position);
    }

    [Fact]
    public void Every_pet_number_has_its_own_look_that_bobs()
    {
        var run = new RunScene();
        var set = new RunTemplates();
        PetTemplates.AddTo(run.Host, set);
        Assert.Equal(Volta.Game.Progress.ProgressKeys.PetCount, set.Pets.Count);
        Assert.Equal(set.Pets.Count, set.Pets.Select(p => p.Name).Distinct().Count());
        foreach (var template in set.Pets)
        {
            var pet = run.Host.Instantiate(template, new Vector3(0f, 0f, -5f), Quaternion.Identity);
            // With flight switched off, the bobbing has to come from the look itself. It is read
            // as the model child's local height, which the pet's own travel does not touch.
            pet.GetComponent<PetFlyController>()!.Enabled = false;
            var model = pet.Transform.Find(Volta.Game.Scenes.Art.Pets.PetLooks.ModelName)!;
            run.Step();
            var heights = new List<float>();
            for (int i = 0; i < 40; i++)
            {
                run.Step();
                heights.Add(model.LocalPosition.Y);
            }
            // The model must rise and fall by more than 0.2 units within 40 frames, two thirds of
            // a second.
            Assert.True(heights.Max() - heights.Min() > 0.2f, template.Name + " does not bob");
            // Pets never get in the way of the hero's contacts.
            Assert.Empty(pet.GetComponentsInChildren<Volta.Engine.Physics.Collider>(includeInactive: true));
        }
    }
}
