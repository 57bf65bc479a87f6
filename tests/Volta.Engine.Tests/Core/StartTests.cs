/*
 * Starter records each Start in a count of its own and in a log shared by the behaviours of a
 * test, so both repetition and order can be checked. Add creates the object, hides it if asked,
 * and only then attaches the behaviour. The tests then show or hide objects, make a Start throw,
 * or remove a pooled copy early, and step the host to see which Starts run.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

/// <summary>When Start runs: once per life, in the order behaviours joined, only while active on a live object.</summary>
public class StartTests
{
    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// May stay null: the pooled test adds its Starter straight to a template and uses just the
        /// count.
        /// </summary>
        public List<string>? Log;
        public string Label = "";
        public int Starts;
        public bool Throw;

        protected internal override void Start()
        {
            // Counted and logged before the throw, so a failed Start still leaves its trace and a
            // second attempt would show as 2.
            Starts++;
            Log?.Add(Label);
            if (Throw) throw new InvalidOperationException("start failed");
        }
    }

    private static Starter Add(GameHost host, string label, List<string> log, bool active = true)
    {
        var obj = host.CreateObject(label);
        // Hidden before the behaviour is added, so the behaviour is not active at any moment
        // before the test shows its object.
        if (!active) obj.SetActive(false);
        var s = obj.AddComponent<Starter>();
        s.Label = label;
        s.Log = log;
        return s;
    }

    [Fact]
    public void A_behaviour_waiting_for_its_object_starts_once_when_shown_and_the_others_keep_their_order()
    {
        var host = new GameHost();
        var log = new List<string>();
        // Joins first but is logged last, because the other two start while it is still hidden;
        // waiting must not hold them back.
        var hidden = Add(host, "hidden", log, active: false);
        var first = Add(host, "first", log);
        var second = Add(host, "second", log);

        host.StepFrames(5);
        Assert.Equal(["first", "second"], log);

        hidden.GameObject.SetActive(true);
        host.StepFrames(5);
        Assert.Equal(["first", "second", "hidden"], log);

        // Hiding and showing an object that has already started must not run its Start again.
        hidden.GameObject.SetActive(false);
        hidden.GameObject.SetActive(true);
        host.StepFrames(3);
        Assert.Equal([1, 1, 1], new[] { hidden.Starts, first.Starts, second.Starts });
    }

    [Fact]
    public void Two_shown_in_the_same_frame_start_in_the_order_they_joined_not_the_order_they_were_shown()
    {
        var host = new GameHost();
        var log = new List<string>();
        var a = Add(host, "a", log, active: false);
        var b = Add(host, "b", log, active: false);
        host.StepFrames(2);

        // Shown in reverse, b before a, so a log following the order of showing would read b, a.
        b.GameObject.SetActive(true);
        a.GameObject.SetActive(true);
        host.Step(1.0 / 60.0);

        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void A_Start_that_throws_is_not_run_again_and_the_rest_start_on_the_next_frame()
    {
        var host = new GameHost();
        var log = new List<string>();
        var before = Add(host, "before", log);
        var thrower = Add(host, "thrower", log);
        thrower.Throw = true;
        var after = Add(host, "after", log);

        // The exception leaves Step and cuts that frame's starts short, which is why "after" is
        // missing until the next step.
        Assert.Throws<InvalidOperationException>(() => host.Step(1.0 / 60.0));
        Assert.Equal(["before", "thrower"], log);

        host.StepFrames(3);
        Assert.Equal(["before", "thrower", "after"], log);
        Assert.Equal([1, 1, 1], new[] { before.Starts, thrower.Starts, after.Starts });
    }

    [Fact]
    public void A_pooled_copy_removed_before_it_started_starts_once_in_its_next_life()
    {
        var host = new GameHost();
        var template = host.CreateTemplate("bee");
        template.AddComponent<Starter>();
        host.PoolCopies(template);

        var copy = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var starter = copy.GetComponent<Starter>()!;
        // Removed before any step, so its Start is still pending; the step below must not run it
        // for a copy that is gone.
        host.DestroyImmediate(copy);
        host.Step(1.0 / 60.0);
        Assert.Equal(0, starter.Starts);

        var again = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The same object and behaviour must come back, otherwise a count of 1 could belong to a
        // newly built copy.
        Assert.Same(copy, again);
        Assert.Same(starter, again.GetComponent<Starter>());
        host.StepFrames(4);

        Assert.Equal(1, starter.Starts);
    }
}
