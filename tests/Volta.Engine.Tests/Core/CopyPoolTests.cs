/*
 * Checks that a copy taken back from a template's pool behaves like a newly made one, in its
 * fields, tree, hooks, routines, timers, contacts, sound and clips. The usual path is PoolCopies
 * on the template, Instantiate, some use, Destroy, a Step that carries out the removal and fills
 * the pool, and a second Instantiate that returns the same object. Bee builds the template, and
 * LiveAndRemove alters a copy in the ways that later assertions look for. Further tests cover the
 * cases where nothing is reused: a changed copy, a changed template, an unpooled template and a
 * scene unload.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;
using Volta.Engine.Tests.Physics;

namespace Volta.Engine.Tests.Core;

public class CopyPoolTests
{
    /// <summary>Counts its hooks, routine steps and timer calls, and points into its own tree.</summary>
    internal sealed class Probe : Behaviour
    {
        /// <summary>
        /// Holds hook names in call order. The field is readonly, yet a reused copy is expected to
        /// start with an empty list of its own.
        /// </summary>
        public readonly List<string> Hooks = new();
        /// <summary>
        /// This field, WingRenderer and Parts refer to objects inside the probe's own tree, so a
        /// copy must have them redirected to its own children.
        /// </summary>
        public GameObject? Wing;
        public MeshRenderer? WingRenderer;
        public List<GameObject> Parts = new();
        public float[] Times = { 1, 2 };
        public int Value = 3;
        public int RoutineSteps;
        public int Ticks;
        public int Updates;
        /// <summary>
        /// Set by a test to have an object removed from inside the update pass.
        /// </summary>
        public GameObject? RemoveAtOnce;

        protected internal override void Update()
        {
            Updates++;
            // The field is cleared first so the removal happens once. The target may come back
            // from the pool as the same object, and a request left standing would remove it again
            // on the next update.
            if (RemoveAtOnce is { } target) { RemoveAtOnce = null; Host.DestroyImmediate(target); }
        }

        protected internal override void Awake() => Hooks.Add("Awake");
        protected internal override void OnEnable() => Hooks.Add("OnEnable");
        protected internal override void OnDisable() => Hooks.Add("OnDisable");
        protected internal override void OnDestroy() => Hooks.Add("OnDestroy");

        protected internal override void Start()
        {
            Hooks.Add("Start");
            // The routine and the timer both outlast Start, so removal has to end them. If they
            // lived on, a reused copy would run two of each and its counts would exceed those of a
            // fresh copy.
            StartRoutine(Count());
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        private IEnumerator<Wait?> Count()
        {
            while (true)
            {
                // Counts one step per frame, the frame of Start included, which is why 30 frames
                // give 30.
                RoutineSteps++;
                yield return null;
            }
        }

        public void Tick() => Ticks++;
    }

    /// <summary>
    /// Builds a new template on each call, so a pooled and a plain one can stand side by side under
    /// the same name. The order of children matters: the tests reach the wing as child 0 and the
    /// sting as child 1.
    /// </summary>
    private static GameObject Bee(GameHost host, bool pooled)
    {
        var t = host.CreateTemplate("Bee");
        t.Tag = "Enemy";
        t.Layer = 5;
        var probe = t.AddComponent<Probe>();
        var wing = host.CreateTemplate("wing", t.Transform);
        wing.Transform.LocalPosition = new Vector3(0, 1, 0);
        var renderer = wing.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material();
        var sting = host.CreateTemplate("sting", t.Transform);
        // Hidden in the template, so a reused copy must have it hidden again even if it was shown
        // before.
        sting.SetActive(false);
        probe.Wing = wing;
        probe.WingRenderer = renderer;
        probe.Parts.Add(wing);
        probe.Parts.Add(sting);
        if (pooled) host.PoolCopies(t);
        return t;
    }

    /// <summary>
    /// Gives a copy a full life, changes its fields, names, tree state and material, then removes
    /// it. The returned object is already removed, and sits in the pool if the template is pooled.
    /// Changes here must leave the set of children and components alone, since a copy of another
    /// shape is not reused.
    /// </summary>
    private static GameObject LiveAndRemove(GameHost host, GameObject template)
    {
        var copy = host.Instantiate(template, new Vector3(4, 0, 0), Quaternion.Identity);
        // Lets Start run, so a routine and a timer are under way when the copy is removed.
        host.StepFrames(20);
        var probe = copy.GetComponent<Probe>()!;
        probe.Value = 99;
        probe.Parts.RemoveAt(1);
        probe.Times[0] = 50;
        // Goes through Material, not SharedMaterial; after reuse the renderer must show the
        // template's own SharedMaterial again.
        probe.WingRenderer!.Material.Name = "tinted";
        // Switching off and on adds one OnDisable and one OnEnable to the hooks, which the hook
        // test counts on.
        probe.Enabled = false;
        probe.Enabled = true;
        copy.Name = "renamed";
        copy.Tag = "Other";
        copy.Layer = 9;
        copy.Transform.GetChild(1).GameObject.SetActive(true);
        copy.Transform.GetChild(0).LocalScale = new Vector3(3, 3, 3);
        host.Destroy(copy);
        // Destroy alone leaves the object in place until the frame ends; without this step the
        // next Instantiate would find an empty pool.
        host.Step(1.0 / 60.0);
        return copy;
    }

    [Fact]
    public void A_reused_copy_has_a_fresh_copys_fields_and_points_into_its_own_tree()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        var old = LiveAndRemove(host, template);
        Assert.Equal(1, host.PooledCount(template));

        var copy = host.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        // An unpooled twin supplies a new copy, so the reused one is measured against the same
        // assertions as a real fresh one.
        var plain = Bee(host, pooled: false);
        var fresh = host.Instantiate(plain, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Same(old, copy);
        Assert.Equal(0, host.PooledCount(template));
        // Life rises by one with a reuse, for the children as well as the root, and is 0 on a new
        // copy.
        Assert.Equal((1, 1, 0), (copy.Life, copy.Transform.GetChild(1).GameObject.Life, fresh.Life));
        foreach (var (o, source) in new[] { (copy, template), (fresh, plain) })
        {
            var probe = o.GetComponent<Probe>()!;
            var wing = o.Transform.GetChild(0).GameObject;
            var sting = o.Transform.GetChild(1).GameObject;
            Assert.Equal(GameHost.CopyName("Bee"), o.Name);
            Assert.Equal(("Enemy", 5), (o.Tag, o.Layer));
            Assert.True(o.IsLive);
            Assert.False(o.IsRemovalPending);
            Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
            Assert.Equal(("wing", "sting"), (wing.Name, sting.Name));
            Assert.Equal(Vector3.One, wing.Transform.LocalScale);
            // The wing's local (0, 1, 0) added to the root's (1, 2, 3).
            Assert.Equal(new Vector3(1, 3, 3), wing.Transform.Position);
            Assert.False(sting.ActiveSelf);
            Assert.Equal(3, probe.Value);
            Assert.Same(wing, probe.Wing);
            Assert.Same(wing.GetComponent<MeshRenderer>(), probe.WingRenderer);
            Assert.Equal(new[] { wing, sting }, probe.Parts);
            Assert.Equal(new float[] { 1, 2 }, probe.Times);
            Assert.Same(source.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.SharedMaterial, probe.WingRenderer!.SharedMaterial);
            // Start is missing because no frame has run since the copies were made.
            Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Hooks);
        }
    }

    [Fact]
    public void Lists_and_arrays_of_a_reused_copy_are_shared_with_neither_the_template_nor_other_copies()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        LiveAndRemove(host, template);
        var reused = host.Instantiate(template).GetComponent<Probe>()!;
        // The pool held one copy and the line above took it, so this one is newly made.
        var other = host.Instantiate(template).GetComponent<Probe>()!;
        var original = template.GetComponent<Probe>()!;

        Assert.NotSame(reused, other);
        Assert.NotSame(original.Parts, reused.Parts);
        Assert.NotSame(original.Times, reused.Times);
        Assert.NotSame(original.Hooks, reused.Hooks);
        Assert.NotSame(other.Parts, reused.Parts);
        Assert.NotSame(other.Times, reused.Times);
        // Writes through the reused copy; a list or array still shared would show the change in
        // the template or the other copy.
        reused.Times[1] = 7;
        reused.Parts.Clear();
        Assert.Equal(new float[] { 1, 2 }, original.Times);
        Assert.Equal(2, original.Parts.Count);
        Assert.Equal(2, other.Parts.Count);
        // Templates do not wake, so no hook was recorded on the original.
        Assert.Empty(original.Hooks);
    }

    [Fact]
    public void A_reused_copy_runs_its_hooks_routines_and_timers_like_a_fresh_copy()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        var reused = LiveAndRemove(host, template).GetComponent<Probe>()!;
        // The first two come from Instantiate and Start from the first frame. The middle OnDisable
        // and OnEnable come from toggling Enabled, and the last two from the removal. The list can
        // still be read because the fields are reset at reuse, not at removal.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, reused.Hooks);

        // The result can be dropped: the reused probe is the same instance that the variable
        // already holds.
        host.Instantiate(template);
        var fresh = host.Instantiate(Bee(host, pooled: false)).GetComponent<Probe>()!;
        host.StepFrames(30);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, reused.Hooks);
        Assert.Equal(fresh.Hooks, reused.Hooks);
        Assert.Equal(30, fresh.RoutineSteps);
        Assert.Equal(fresh.RoutineSteps, reused.RoutineSteps);
        Assert.True(fresh.Ticks > 0);
        Assert.Equal(fresh.Ticks, reused.Ticks);
        Assert.True(reused.IsInvoking(nameof(Probe.Tick)));
    }

    [Fact]
    public void A_delayed_removal_asked_for_in_the_former_life_does_not_reach_the_reused_copy()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        var first = host.Instantiate(template);
        // Leaves two requests due in half a second, on the root and on the wing, then removes the
        // copy within the frame. The copy is back in use before they fall due, so they must count
        // for the former life and not for the object.
        host.Destroy(first, 0.5f);
        host.Destroy(first.Transform.GetChild(0).GameObject, 0.5f);
        host.Destroy(first);
        host.Step(1.0 / 60.0);

        var second = host.Instantiate(template);
        Assert.Same(first, second);
        // Runs well past the half second at which the old requests fall due.
        host.StepSeconds(1);
        Assert.True(second.Exists());
        Assert.True(second.Transform.GetChild(0).GameObject.Exists());
    }

    [Fact]
    public void A_copy_removed_at_once_during_the_updates_comes_back_in_the_world_only_once()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        // Comes from an unpooled template of its own, so the pool under test holds nothing but the
        // removed copy.
        var killer = host.Instantiate(Bee(host, pooled: false)).GetComponent<Probe>()!;
        var first = host.Instantiate(template);
        host.Step(1.0 / 60.0);
        // The next frame removes the copy while the host is still going through its updates, a
        // moment at which a stale entry could be left behind.
        killer.RemoveAtOnce = first;
        host.Step(1.0 / 60.0);
        Assert.True(first.IsRemoved);
        // Both counts are taken after the removal, so the differences below come from the reuse
        // alone.
        int behaviours = host.BehaviourCount;
        int objects = host.Objects.Count;

        var second = host.Instantiate(template);
        Assert.Same(first, second);
        host.StepFrames(3);
        // Three frames give three updates. A copy listed twice would reach six.
        Assert.Equal(3, second.GetComponent<Probe>()!.Updates);
        // The probe is the one behaviour added, as the renderer does not enter this count. The
        // three objects are the root, the wing and the sting.
        Assert.Equal(behaviours + 1, host.BehaviourCount);
        Assert.Equal(objects + 3, host.Objects.Count);
    }

    /// <summary>
    /// The ways in which a living copy can drift from its template's shape.
    /// </summary>
    public enum Change { ChildAdded, ChildRemoved, ComponentAdded }

    [Theory]
    [InlineData(Change.ChildAdded)]
    [InlineData(Change.ChildRemoved)]
    [InlineData(Change.ComponentAdded)]
    public void A_copy_whose_shape_changed_is_not_reused(Change change)
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        var copy = host.Instantiate(template);
        // Lets the copy live one frame before its shape is changed, and the change comes before
        // the removal.
        host.Step(1.0 / 60.0);
        switch (change)
        {
            case Change.ChildAdded: host.CreateObject("extra", copy.Transform); break;
            case Change.ChildRemoved: host.DestroyImmediate(copy.Transform.GetChild(1).GameObject); break;
            case Change.ComponentAdded: copy.AddComponent<BoxCollider>(); break;
        }
        host.Destroy(copy);
        host.Step(1.0 / 60.0);

        // The misshapen copy was turned away on removal, so the pool is empty before another copy
        // is asked for.
        Assert.Equal(0, host.PooledCount(template));
        var next = host.Instantiate(template);
        Assert.NotSame(copy, next);
        Assert.True(copy.IsRemoved);
        // Two children as in the template, not the three or one of the altered copies.
        Assert.Equal(2, next.Transform.ChildCount);
    }

    [Fact]
    public void A_template_changed_after_its_copies_were_made_does_not_reuse_their_old_shape()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        var copy = host.Instantiate(template);
        host.Destroy(copy);
        host.Step(1.0 / 60.0);
        // The copy was removed while it still matched the template, so the mismatch arises only
        // now and must be noticed when the next copy is asked for.
        host.CreateTemplate("antenna", template.Transform);

        var next = host.Instantiate(template);
        Assert.NotSame(copy, next);
        Assert.Equal(3, next.Transform.ChildCount);
    }

    [Fact]
    public void Copies_removed_with_their_parent_are_kept_and_unpooled_templates_never_reuse()
    {
        var host = new GameHost();
        var pooled = Bee(host, pooled: true);
        var plain = Bee(host, pooled: false);
        var director = host.CreateObject("director");
        var a = host.Instantiate(pooled, director.Transform);
        var b = host.Instantiate(plain, director.Transform);
        // Neither copy is destroyed by name; both go because their parent does.
        host.Destroy(director);
        host.Step(1.0 / 60.0);

        Assert.Equal(1, host.PooledCount(pooled));
        // A pooled copy is cut loose from the removed parent, so it can later be placed anywhere.
        Assert.Null(a.Transform.Parent);
        Assert.Same(a, host.Instantiate(pooled));
        var again = host.Instantiate(plain);
        Assert.NotSame(b, again);
        // The unpooled copy stays removed even after its template is copied again.
        Assert.False(b.Exists());
        Assert.True(b.IsRemoved);
    }

    [Fact]
    public void A_removed_copy_stays_removed_until_a_copy_is_asked_for_and_a_scene_unload_forgets_the_pool()
    {
        var host = new GameHost();
        var template = Bee(host, pooled: true);
        var copy = host.Instantiate(template);
        host.Destroy(copy);
        host.StepFrames(3);
        Assert.False(copy.Exists());
        Assert.DoesNotContain(copy, host.Objects);
        // While it waits in the pool, a copy is hidden both from the object list and from a search
        // by name.
        Assert.Null(host.Find(GameHost.CopyName("Bee")));

        host.UnloadSceneObjects();
        Assert.Equal(0, host.PooledCount(template));
    }

    [Fact]
    public void A_reused_trigger_starts_without_the_contacts_of_its_former_life()
    {
        var host = new GameHost();
        var t = host.CreateTemplate("coin");
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        t.AddComponent<ContactLog>();
        host.PoolCopies(t);
        // The hero stands at the origin, where the first coin appears, so the two overlap at once.
        var hero = PhysicsFixture.Mover(host, "hero", Vector3.Zero);
        var heroLog = hero.Log();

        var first = host.Instantiate(t, Vector3.Zero, Quaternion.Identity);
        host.StepFrames(3, PhysicsFixture.Step);
        Assert.Equal(new[] { "TriggerEnter:hero" }, first.GetComponent<ContactLog>()!.Events);
        host.Destroy(first);
        host.Step(PhysicsFixture.Step);
        // Drops what the first life left in the hero's log, so the later check for emptiness
        // speaks of the second life alone.
        heroLog.Events.Clear();

        // Far from the hero, so no contact is due. One carried over from the former life would
        // show up as an event or in ContactCount.
        var second = host.Instantiate(t, new Vector3(50, 0, 0), Quaternion.Identity);
        Assert.Same(first, second);
        var log = second.GetComponent<ContactLog>()!;
        Assert.Empty(log.Events);
        host.StepFrames(3, PhysicsFixture.Step);
        Assert.Empty(log.Events);
        Assert.Empty(heroLog.Events);
        Assert.Equal(0, host.Physics.ContactCount);

        // Brings the coin back to the hero to prove that the reused trigger still reports, once on
        // either side.
        second.Transform.Position = Vector3.Zero;
        host.StepFrames(3, PhysicsFixture.Step);
        Assert.Equal(new[] { "TriggerEnter:hero" }, log.Events);
        Assert.Equal(new[] { "TriggerEnter:coin(Clone)" }, heroLog.Events);
    }

    [Fact]
    public void A_reused_sound_source_starts_silent_and_a_reused_clip_player_starts_stopped()
    {
        var host = new GameHost(new HostOptions { Mute = true });
        var t = host.CreateTemplate("buzz");
        var source = t.AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("hum", 44100, 1, 44100);
        // A looping sound does not end by itself, so silence after reuse must come from the reset.
        source.Loop = true;
        var clips = t.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip("flap", 1f));
        host.PoolCopies(t);

        var first = host.Instantiate(t);
        first.GetComponent<AudioSource>()!.Play();
        first.GetComponent<ClipPlayer>()!.Play("flap");
        host.StepFrames(5);
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);
        host.Destroy(first);
        host.Step(1.0 / 60.0);

        var second = host.Instantiate(t);
        Assert.Same(first, second);
        Assert.False(second.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(second.GetComponent<ClipPlayer>()!.IsPlaying());
        // The player's states belong to the copy and not to the template, and the time gathered in
        // five frames is back at 0.
        Assert.NotSame(clips.States[0], second.GetComponent<ClipPlayer>()!.States[0]);
        Assert.Equal(0f, second.GetComponent<ClipPlayer>()!.States[0].Time);
    }
}
