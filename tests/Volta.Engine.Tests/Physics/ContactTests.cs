/*
 * Checks when the physics step reports that two volumes begin or stop touching, and to whom. Log
 * attaches a ContactLog that records each callback as kind plus the other object's name, such as
 * "TriggerEnter:hero", so a whole history is compared as one list. Tests change the scene between
 * steps, and the next step turns the change into events. Running extra steps shows that an event
 * is not repeated, and a log hears only what happens after it is attached.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using static Volta.Engine.Tests.Physics.PhysicsFixture;

namespace Volta.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Trigger_contact_begins_once_while_overlapping_and_ends_once_when_apart()
    {
        var host = new GameHost();
        var coin = Box(host, "coin", new Vector3(0, 0, 0), trigger: true).Log();
        var hero = Mover(host, "hero", new Vector3(-3, 0, 0));
        var heroLog = hero.Log();

        // Moves from -3 to 3 in steps of 0.1. Boxes 1 wide overlap while the centres are less than
        // 1 apart, so the hero passes through the coin exactly once.
        for (int i = 0; i < 60; i++)
        {
            hero.Transform.Position += new Vector3(0.1f, 0, 0);
            host.Step(Step);
        }

        Assert.Equal(new[] { "TriggerEnter:hero", "TriggerExit:hero" }, coin.Events);
        Assert.Equal(new[] { "TriggerEnter:coin", "TriggerExit:coin" }, heroLog.Events);
    }

    [Fact]
    public void Overlap_of_volumes_without_a_body_reports_nothing()
    {
        var host = new GameHost();
        // One trigger and one solid box overlap by half, but neither has a body. The count of 0
        // below shows that the pair is not even tracked.
        var a = Box(host, "a", Vector3.Zero, trigger: true).Log();
        var b = Box(host, "b", new Vector3(0.5f, 0, 0)).Log();
        host.StepFrames(3, Step);
        Assert.Empty(a.Events);
        Assert.Empty(b.Events);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    [Fact]
    public void Volumes_moved_by_the_same_body_never_touch_each_other()
    {
        var host = new GameHost();
        var hero = Mover(host, "hero", Vector3.Zero);
        var part = Box(host, "shield", Vector3.Zero, trigger: true);
        // Parenting puts the shield under the hero's body, so the two count as one mover although
        // they overlap fully.
        part.Transform.SetParent(hero.Transform);
        var log = part.Log();
        host.StepFrames(3, Step);
        Assert.Empty(log.Events);
        Assert.Empty(hero.Log().Events);
    }

    [Fact]
    public void Removing_an_object_ends_its_contacts_for_the_other_side()
    {
        var host = new GameHost();
        var coin = Box(host, "coin", Vector3.Zero, trigger: true);
        var hero = Mover(host, "hero", Vector3.Zero).Log();
        host.Step(Step);
        Assert.Equal(new[] { "TriggerEnter:coin" }, hero.Events);
        // Attached after the enter event, so this log stays empty only if the removed coin never
        // hears the exit.
        var coinLog = coin.Log();

        host.Destroy(coin.GameObject);
        host.StepFrames(3, Step);

        Assert.Equal(new[] { "TriggerEnter:coin", "TriggerExit:coin" }, hero.Events);
        Assert.Empty(coinLog.Events);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    [Fact]
    public void Immediate_removal_between_steps_ends_the_contact_at_the_next_step()
    {
        var host = new GameHost();
        var coin = Box(host, "coin", Vector3.Zero, trigger: true);
        var hero = Mover(host, "hero", Vector3.Zero).Log();
        host.Step(Step);

        host.DestroyImmediate(coin.GameObject);
        // Removal itself sends nothing; the exit comes from the next step. The second step after
        // it shows that the exit is sent once.
        Assert.Single(hero.Events);
        host.Step(Step);
        host.Step(Step);

        Assert.Equal(new[] { "TriggerEnter:coin", "TriggerExit:coin" }, hero.Events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void Switching_a_volume_off_ends_the_contact_and_switching_it_on_begins_a_new_one(string how)
    {
        var host = new GameHost();
        var coin = Box(host, "coin", Vector3.Zero, trigger: true);
        var hero = Mover(host, "hero", Vector3.Zero).Log();
        host.Step(Step);

        // Disabling the collider and deactivating its whole object must look the same to the hero.
        // Each state lasts two steps so that a repeated event would show.
        if (how == "disable") coin.Enabled = false; else coin.GameObject.SetActive(false);
        host.StepFrames(2, Step);
        if (how == "disable") coin.Enabled = true; else coin.GameObject.SetActive(true);
        host.StepFrames(2, Step);

        Assert.Equal(new[] { "TriggerEnter:coin", "TriggerExit:coin", "TriggerEnter:coin" }, hero.Events);
    }

    [Fact]
    public void A_deactivated_object_does_not_hear_its_contact_end()
    {
        var host = new GameHost();
        var coin = Box(host, "coin", Vector3.Zero, trigger: true).Log();
        Mover(host, "hero", Vector3.Zero);
        host.Step(Step);

        coin.GameObject.SetActive(false);
        // The contact does end in this step, but an inactive object gets no callbacks, so the
        // coin's list keeps only the enter.
        host.Step(Step);

        Assert.Equal(new[] { "TriggerEnter:hero" }, coin.Events);
    }

    [Fact]
    public void Nothing_is_reported_while_time_is_stopped()
    {
        var host = new GameHost();
        var coin = Box(host, "coin", Vector3.Zero, trigger: true).Log();
        var hero = Mover(host, "hero", new Vector3(-5, 0, 0));
        host.Step(Step);

        host.Clock.TimeScale = 0f;
        // Puts the hero right on the coin while time stands still. Thirty frames go by unreported,
        // and the first step after time resumes finds the overlap.
        hero.Transform.Position = Vector3.Zero;
        host.StepFrames(30, Step);
        Assert.Empty(coin.Events);

        host.Clock.TimeScale = 1f;
        host.Step(Step);
        Assert.Equal(new[] { "TriggerEnter:hero" }, coin.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_between_trigger_and_solid_ends_one_kind_of_contact_and_begins_the_other(bool startAsTrigger)
    {
        var host = new GameHost();
        var enemy = Box(host, "enemy", Vector3.Zero, trigger: startAsTrigger).Log();
        Mover(host, "hero", new Vector3(0.5f, 0, 0));
        host.StepFrames(3, Step);

        // Nothing moves here, so the change of kind alone has to cause the events. The old contact
        // ends before the new one begins, and no second exit follows because the overlap goes on.
        enemy.GetComponent<BoxCollider>()!.IsTrigger = !startAsTrigger;
        host.StepFrames(3, Step);

        string first = startAsTrigger ? "Trigger" : "Collision";
        string second = startAsTrigger ? "Collision" : "Trigger";
        Assert.Equal(new[] { first + "Enter:hero", first + "Exit:hero", second + "Enter:hero" }, enemy.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_itself_in_its_own_enter_callback_silences_it_but_the_other_side_still_hears_begin_and_end(bool immediate)
    {
        var host = new GameHost();
        var pickup = Box(host, "pickup", Vector3.Zero, trigger: true);
        var first = pickup.GameObject.AddComponent<ContactLog>();
        // A second listener on the same object. The first one removes that object during the enter
        // event, so this one must not be called any more.
        var second = pickup.GameObject.AddComponent<ContactLog>();
        first.OnEnter = (self, _) =>
        {
            // Covers both Destroy called on the behaviour and DestroyImmediate on the host; the
            // expected events are the same.
            if (immediate) host.DestroyImmediate(self.GameObject); else self.Destroy(self.GameObject);
        };
        var hero = Mover(host, "hero", Vector3.Zero).Log();

        host.StepFrames(4, Step);

        Assert.Equal(new[] { "TriggerEnter:hero" }, first.Events);
        Assert.Empty(second.Events);
        Assert.True(pickup.GameObject.IsRemoved);
        // The survivor gets a matched pair, so code that counts enters and exits stays balanced
        // even when the other side vanishes in between.
        Assert.Equal(new[] { "TriggerEnter:pickup", "TriggerExit:pickup" }, hero.Events);
    }

    [Fact]
    public void Immediate_removal_of_the_other_side_during_a_callback_is_consistent_for_the_survivor()
    {
        var host = new GameHost();
        var hero = Mover(host, "hero", Vector3.Zero);
        var heroLog = hero.Log();
        var coin = Box(host, "coin", Vector3.Zero, trigger: true).Log();
        // The hero's volume was registered first, so the hero hears first and removes the coin before it hears.
        heroLog.OnEnter = (_, other) => host.DestroyImmediate(other.GameObject);

        host.StepFrames(3, Step);

        // The coin is gone before its own turn, yet the hero's enter is still followed by an exit.
        Assert.Equal(new[] { "TriggerEnter:coin", "TriggerExit:coin" }, heroLog.Events);
        Assert.Empty(coin.Events);
    }

    [Fact]
    public void Solid_contact_reports_where_and_which_way()
    {
        var host = new GameHost();
        var floor = Box(host, "floor", new Vector3(0, -1, 0), new Vector3(10, 1, 10)).Log();
        var crate = Box(host, "crate", new Vector3(0, -0.2f, 0));
        // Being kinematic keeps the crate from being pushed out of the floor, so the overlap stays
        // as placed.
        crate.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var crateLog = crate.Log();

        host.Step(Step);

        Assert.Equal(new[] { "CollisionEnter:floor" }, crateLog.Events);
        Assert.Equal(new[] { "CollisionEnter:crate" }, floor.Events);
        // The normal points towards the listener: up for the crate, down for the floor.
        Assert.Equal(Vector3.UnitY, crateLog.Contacts[0].Normal);
        Assert.Equal(-Vector3.UnitY, floor.Contacts[0].Normal);
        // The crate's bottom is at -0.7 and the floor's top at -0.5; the point lies halfway
        // between, at -0.6.
        Assert.Equal(-0.6f, crateLog.Contacts[0].Point.Y, 4);
    }

    [Fact]
    public void A_body_resting_on_the_floor_keeps_one_contact()
    {
        var host = new GameHost();
        Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = Box(host, "crate", new Vector3(0, 2, 0));
        crate.GameObject.AddComponent<Rigidbody>();
        var log = crate.Log();

        // The crate lands in well under a second and then rests for the remaining steps. Gravity
        // and the push-out work against each other all that time, and the contact must not flicker
        // into further events.
        host.StepSeconds(3, Step);

        Assert.Equal(new[] { "CollisionEnter:floor" }, log.Events);
    }

    [Fact]
    public void A_volume_added_during_a_physics_step_joins_after_its_behaviours_start()
    {
        var host = new GameHost();
        Mover(host, "hero", Vector3.Zero);
        var spawner = host.CreateObject("spawner").AddComponent<Spawner>();
        host.Step(Step);
        Assert.NotNull(spawner.Spawned);
        // The box is made during this step and already overlaps the hero, but only its Start has
        // run; the contact waits for the next step.
        Assert.Equal(new[] { "Start" }, spawner.Spawned!.Events);

        host.Step(Step);
        Assert.Equal(new[] { "Start", "TriggerEnter:hero" }, spawner.Spawned.Events);
    }

    private sealed class Spawner : Behaviour
    {
        public ContactLog? Spawned;

        protected internal override void FixedUpdate()
        {
            // FixedUpdate runs at every physics step, so this keeps it to a single box.
            if (Spawned is not null) return;
            var box = Box(Host, "spawned", Vector3.Zero, trigger: true);
            Spawned = box.Log();
            // Set after the log is attached and still in time, because Start runs later than the
            // call that adds the component.
            Spawned.RecordStart = true;
        }
    }
}
