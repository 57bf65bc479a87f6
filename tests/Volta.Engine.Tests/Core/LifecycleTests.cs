/*
 * Checks the order and timing of behaviour hooks, object removal, physics steps and scene loads.
 * Tests attach a Recorder, advance the host with Step and compare the logged names, since most
 * changes take effect during or at the end of a frame. LambdaScene turns a delegate into a scene
 * builder for the loading tests. Many steps last 0.016, less than the physics step of 0.02, so
 * comparisons that don't concern FixedUpdate filter it out.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

public class LifecycleTests
{
    internal sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Runs inside Update, after the call is logged, so a test can act on the host in the
        /// middle of a frame.
        /// </summary>
        public Action<Recorder>? OnUpdate;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        var host = new GameHost();
        var r = host.CreateObject("r").AddComponent<Recorder>();
        // Both hooks run within AddComponent, before any frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        // Exactly one physics step long, so FixedUpdate is due in this first frame.
        host.Step(0.02);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);
    }

    [Fact]
    public void Removal_takes_effect_at_the_end_of_the_frame()
    {
        var host = new GameHost();
        var victim = host.CreateObject("victim").AddComponent<Recorder>();
        var killer = host.CreateObject("killer").AddComponent<Recorder>();
        killer.OnUpdate = k => k.Destroy(victim.GameObject);
        host.Step(0.016);
        Assert.True(victim.GameObject.IsRemoved);
        Assert.Contains("OnDestroy", victim.Calls);
        Assert.Null(host.Find("victim"));
        // Compares with the count at removal and not a fixed number, so it does not matter whether
        // the victim was still updated in the frame that removed it.
        int updates = victim.Calls.Count(c => c == "Update");
        host.Step(0.016);
        Assert.Equal(updates, victim.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Delayed_removal_waits_scaled_time()
    {
        var host = new GameHost();
        var o = host.CreateObject("o");
        host.Destroy(o, 0.5f);
        host.Clock.TimeScale = 0f;
        // Six seconds pass at time scale 0, and none of them counts towards the delay.
        host.StepFrames(60, 0.1);
        Assert.False(o.IsRemoved);
        host.Clock.TimeScale = 1f;
        // Four frames reach 0.4 of the 0.5 seconds and two more reach 0.6, which keeps both checks
        // clear of rounding at the limit.
        host.StepFrames(4, 0.1);
        Assert.False(o.IsRemoved);
        host.StepFrames(2, 0.1);
        Assert.True(o.IsRemoved);
    }

    [Fact]
    public void Removing_a_parent_removes_its_children()
    {
        var host = new GameHost();
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child", parent.Transform).AddComponent<Recorder>();
        host.Destroy(parent);
        host.Step(0.016);
        Assert.True(child.GameObject.IsRemoved);
        Assert.Contains("OnDestroy", child.Calls);
        Assert.Empty(host.Objects);
    }

    [Fact]
    public void Objects_spawned_during_update_start_on_the_next_frame()
    {
        var host = new GameHost();
        Recorder? spawned = null;
        var spawner = host.CreateObject("spawner").AddComponent<Recorder>();
        spawner.OnUpdate = s =>
        {
            // The check for null keeps the spawner from making another object on each update.
            if (spawned is null) spawned = s.Host.CreateObject("late").AddComponent<Recorder>();
        };
        host.Step(0.016);
        // An object made during the updates wakes at once but gets no Start, Update or LateUpdate
        // in that frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned!.Calls);
        host.Step(0.016);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Inactive_objects_wake_when_first_shown_and_are_not_updated_while_hidden()
    {
        var host = new GameHost();
        var o = host.CreateObject("panel");
        // Hidden before the component is added, so that Awake is put off until the object is first
        // shown.
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        host.Step(0.016);
        Assert.Empty(r.Calls);
        o.SetActive(true);
        host.Step(0.016);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Calls.Where(c => c != "FixedUpdate"));
        o.SetActive(false);
        // OnDisable runs within SetActive itself; no step is needed.
        Assert.Equal("OnDisable", r.Calls[^1]);
    }

    [Fact]
    public void Physics_steps_are_fixed_and_capped()
    {
        var host = new GameHost();
        var r = host.CreateObject("r").AddComponent<Recorder>();
        host.Step(0.05); // 2 steps, 0.01 left over
        Assert.Equal(2, r.Calls.Count(c => c == "FixedUpdate"));
        host.Step(0.01); // the remainder makes a third
        Assert.Equal(3, r.Calls.Count(c => c == "FixedUpdate"));
        host.Step(5.0); // a stall counts at most 0.1 s
        // The 0.1 seconds allowed hold five steps of 0.02, added to the three before.
        Assert.Equal(8, r.Calls.Count(c => c == "FixedUpdate"));
        // With the time scale at 0 no game time passes, so a frame of 0.1 adds no physics step.
        host.Clock.TimeScale = 0;
        host.Step(0.1);
        Assert.Equal(8, r.Calls.Count(c => c == "FixedUpdate"));
    }

    [Fact]
    public void Scene_load_removes_scene_objects_but_keeps_the_kept_ones()
    {
        var host = new GameHost();
        host.Scenes.Register("A", () => new LambdaScene("A", h => h.CreateObject("inA")));
        host.Scenes.Register("B", () => new LambdaScene("B", h => h.CreateObject("inB")));
        host.Scenes.LoadNow("A");
        // Made while A is the active scene, so it would go with A's objects if it were not marked
        // as kept.
        var kept = host.CreateObject("kept");
        host.KeepAcrossLoads(kept);
        // Load accepts the request and leaves the change to the end of the frame, unlike LoadNow.
        Assert.True(host.Scenes.Load("B"));
        Assert.NotNull(host.Find("inA")); // not before the end of the frame
        host.Step(0.016);
        Assert.Null(host.Find("inA"));
        Assert.NotNull(host.Find("inB"));
        Assert.NotNull(host.Find("kept"));
        Assert.Equal("B", host.Scenes.Active!.Name);
        // The index follows the order of registration from 0, so B, the second, has 1.
        Assert.Equal(1, host.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_nothing_changes()
    {
        var log = new Volta.Engine.Logging.MemoryLogSink();
        var l = new Volta.Engine.Logging.Log();
        l.Attach(log);
        var host = new GameHost(new HostOptions { Log = l });
        host.Scenes.Register("A", () => new LambdaScene("A", h => h.CreateObject("inA")));
        host.Scenes.LoadNow("A");
        Assert.False(host.Scenes.Load("Nowhere"));
        // Runs a frame so that a load queued by mistake would have its effect before the checks.
        host.Step(0.016);
        Assert.Equal("A", host.Scenes.Active!.Name);
        Assert.Contains(log.Lines, line => line.Contains("Nowhere"));
    }

    [Fact]
    public void Background_load_reports_progress_then_activates()
    {
        var host = new GameHost();
        host.Scenes.Register("A", () => new LambdaScene("A", h => { }));
        host.Scenes.Register("B", () => new LambdaScene("B", h => h.CreateObject("inB")));
        host.Scenes.LoadNow("A");
        var op = host.Scenes.LoadInBackground("B")!;
        // Holds the load back: progress climbs to 0.9 and waits there until activation is allowed.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 20; i++) { host.Step(0.016); seen.Add(op.Progress); }
        Assert.Equal(0.9f, seen[^1]);
        // Equal to its own sorted copy, so progress did not fall from one frame to the next.
        Assert.True(seen.SequenceEqual(seen.OrderBy(p => p)));
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        // One frame after permission is enough to build the scene and bring progress to 1.
        host.Step(0.016);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(host.Find("inB"));
    }

    /// <summary>
    /// Build hands the host to the delegate, so a test can state a scene's contents where it
    /// registers the scene.
    /// </summary>
    internal sealed class LambdaScene(string name, Action<GameHost> build) : Volta.Engine.Scenes.ISceneBuilder
    {
        public string Name => name;
        public void Build(GameHost host) => build(host);
    }
}
