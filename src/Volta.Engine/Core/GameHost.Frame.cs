using Volta.Engine.Core;
using Volta.Engine.Routines;

namespace Volta.Engine;

public sealed partial class GameHost
{
    /// <summary>Runs one frame covering <paramref name="realSeconds"/> of real time.</summary>
    public void Step(double realSeconds)
    {
        InFrame = true;
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        JoinNewcomers();
        RunStarts();
        ReleaseSetUpCopies();

        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            try
            {
                RunPass(FrameHooks.FixedUpdate, static b => b.FixedUpdate());
                foreach (var s in _systems) s.OnFixedStep(Clock.FixedDeltaTime);
            }
            finally { Clock.InFixedStep = false; }
            JoinNewcomers();
        }

        while (Clock.TryTakeTick())
        {
            Clock.InTick = true;
            try { RunPass(FrameHooks.TickUpdate, static b => b.TickUpdate()); }
            finally { Clock.InTick = false; }
            JoinNewcomers();
        }

        foreach (var s in _systems) s.OnBeforeUpdate();
        RunStarts();
        RunPass(FrameHooks.Update, static b => b.Update());
        JoinNewcomers();
        ResumeRoutines();
        Timers.Fire();
        JoinNewcomers();
        RunPass(FrameHooks.LateUpdate, static b => b.LateUpdate());
        foreach (var s in _systems) s.OnAfterLateUpdate();

        ProcessDelayedRemovals();
        FlushRemovals();
        TakeBackRemovedCopies();
        Scenes.EndOfFrame();
        JoinNewcomers();
        Clock.EndFrame();
        InFrame = false;
    }

    /// <summary>True while <see cref="Step"/> runs; work done between frames belongs to no frame.</summary>
    internal bool InFrame { get; private set; }

    /// <summary>Runs frames of a fixed length, for tests and tools.</summary>
    public void StepFrames(int frames, double frameSeconds = 1.0 / 60.0)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Runs fixed frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds, double frameSeconds = 1.0 / 60.0)
    {
        int frames = (int)Math.Round(seconds / frameSeconds);
        StepFrames(frames, frameSeconds);
    }

    private void RunStarts()
    {
        _passDepth++;
        try
        {
            int count = _behaviours.Count;
            for (int i = 0; i < count; i++)
            {
                var b = _behaviours[i];
                if (b.StartCalled || !b.IsActiveAndEnabled || !b.GameObject.IsLive) continue;
                b.StartCalled = true;
                b.Start();
            }
        }
        finally { _passDepth--; }
    }

    /// <summary>Calls <paramref name="hook"/> on every running behaviour whose type overrides it (the others have nothing to do).</summary>
    private void RunPass(FrameHooks pass, Action<Behaviour> hook)
    {
        _passDepth++;
        try
        {
            int count = _behaviours.Count;
            for (int i = 0; i < count; i++)
            {
                var b = _behaviours[i];
                if ((b.OverriddenHooks & pass) == 0 || !b.StartCalled || b.Removed || !b.IsActiveAndEnabled || b.GameObject.IsRemovalPending) continue;
                hook(b);
            }
        }
        finally { _passDepth--; }
    }

    private void ResumeRoutines()
    {
        _passDepth++;
        try
        {
            for (int i = 0; i < _routineSets.Count; i++)
                if (!_routineSets[i].Resume(Clock)) _routineSets[i] = null!;
            _routineSets.RemoveAll(static s => s is null);
        }
        finally { _passDepth--; }
    }

    internal void RegisterRoutines(RoutineSet set) => _routineSetsJoining.Add(set);

    private void JoinNewcomers()
    {
        if (_joining.Count > 0)
        {
            _behaviours.AddRange(_joining);
            _joining.Clear();
        }
        if (_routineSetsJoining.Count > 0)
        {
            _routineSets.AddRange(_routineSetsJoining);
            _routineSetsJoining.Clear();
        }
    }

    // Registration -----------------------------------------------------------------

    private void Register(GameObject obj)
    {
        obj.Registered = true;
        _objects.Add(obj);
    }

    /// <summary>Copies made during a frame are drawn only once the next frame has run their first-frame setup.</summary>
    private void HoldUntilSetUp(GameObject root)
    {
        if (!InFrame) return;
        root.ForEachInTree(static o => o.AwaitsSetUp = true);
        _awaitingSetUp.Add(root);
    }

    private void ReleaseSetUpCopies()
    {
        if (_awaitingSetUp.Count == 0) return;
        foreach (var root in _awaitingSetUp) root.ForEachInTree(static o => o.AwaitsSetUp = false);
        _awaitingSetUp.Clear();
    }

    private const int TreeScratchCapacity = 128;

    private void RegisterTree(GameObject root)
    {
        // Hooks may copy more objects while this tree wakes, so each registration has its own list.
        // Sized well past the largest copied tree (a run's biggest, a kill effect, has 19 objects), so a bigger tree than any before grows nothing.
        var added = _treeScratch.Count > 0 ? _treeScratch.Pop() : new List<GameObject>(TreeScratchCapacity);
        RegisterEach(root, added);
        foreach (var o in added)
            for (int i = 0; i < o.Components.Count; i++) AttachComponent(o.Components[i]);
        foreach (var o in added)
            if (o.ActiveInHierarchy) Wake(o);
        added.Clear();
        _treeScratch.Push(added);
    }

    private void RegisterEach(GameObject o, List<GameObject> added)
    {
        Register(o);
        added.Add(o);
        for (int i = 0; i < o.Transform.ChildCount; i++) RegisterEach(o.Transform.GetChild(i).GameObject, added);
    }

    internal void OnComponentAdded(Component c)
    {
        AttachComponent(c);
        if (c is Behaviour b && c.GameObject.ActiveInHierarchy) WakeBehaviour(b);
    }

    private void AttachComponent(Component c)
    {
        c.Attach();
        foreach (var s in _systems) s.OnComponentAttached(c);
        if (c is Behaviour b) _joining.Add(b);
    }

    private void Wake(GameObject o)
    {
        for (int i = 0; i < o.Components.Count; i++)
            if (o.Components[i] is Behaviour b) WakeBehaviour(b);
    }

    private static void WakeBehaviour(Behaviour b)
    {
        if (b.AwakeCalled || b.Removed) return;
        b.AwakeCalled = true;
        b.Awake();
        if (b.Enabled && !b.Removed && b.GameObject.ActiveInHierarchy) b.OnEnable();
    }

    internal void OnActiveChanged(GameObject obj, bool nowActive)
    {
        // A plain walk rather than ForEachInTree: a lambda here would capture and allocate on every show and hide.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.Removed || !b.Enabled) continue;
            if (nowActive)
            {
                if (!obj.ActiveInHierarchy) continue;
                if (!b.AwakeCalled) WakeBehaviour(b);
                else b.OnEnable();
            }
            else if (b.AwakeCalled)
            {
                b.StopAllRoutines();
                b.OnDisable();
            }
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++) OnActiveChanged(obj.Transform.GetChild(i).GameObject, nowActive);
    }

    // Removal ----------------------------------------------------------------------

    private void ProcessDelayedRemovals()
    {
        for (int i = _delayedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedRemovals[i];
            if (target.IsRemoved) { _delayedRemovals.RemoveAt(i); continue; }
            if (Clock.Time + 1e-6 < at) continue;
            _delayedRemovals.RemoveAt(i);
            Destroy(target);
        }
    }

    private void FlushRemovals()
    {
        if (_removals.Count == 0) return;
        // Removals asked for by OnDestroy hooks are taken in the same flush.
        for (int i = 0; i < _removals.Count; i++)
        {
            var target = _removals[i];
            if (target.IsRemoved) continue;
            RemoveTree(target);
            target.Transform.DetachFromParent();
        }
        _removals.Clear();
        Compact();
    }

    private void RemoveTree(GameObject root)
    {
        RemoveEach(root);
        if (_passDepth == 0) Compact();
    }

    private void RemoveEach(GameObject o)
    {
        bool removedNow = !o.IsRemoved;
        if (removedNow) RemoveOne(o);
        for (int i = 0; i < o.Transform.ChildCount; i++) RemoveEach(o.Transform.GetChild(i).GameObject);
        if (removedNow && o.Pooled is { } pooled && ReferenceEquals(o, pooled.Root)) _pool.Return(pooled);
    }

    private void RemoveOne(GameObject o)
    {
        o.IsRemoved = true;
        o.IsRemovalPending = true;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b)
            {
                bool wasAwake = b.AwakeCalled;
                b.Removed = true;
                if (wasAwake && b.Enabled && o.ActiveInHierarchy) b.OnDisable();
                if (wasAwake) b.OnDestroy();
            }
            c.Detach();
            foreach (var s in _systems) s.OnComponentDetached(c);
        }
    }

    /// <summary>Removed copies of pooled templates go back to the pool once no removal asked for in their life is left.</summary>
    private void TakeBackRemovedCopies()
    {
        if (!_pool.HasReturns) return;
        // A copy removed at once during a pass may still sit in the lists; a reused one must not appear there twice.
        Compact();
        _delayedRemovals.RemoveAll(static d => d.Target.IsRemoved);
        _pool.TakeBackReturned();
    }

    private void Compact()
    {
        _objects.RemoveAll(static o => o.IsRemoved);
        _behaviours.RemoveAll(static b => b.Removed);
        _joining.RemoveAll(static b => b.Removed);
    }

    /// <summary>Removes every object not kept across loads, and the old scene's templates.</summary>
    internal void UnloadSceneObjects()
    {
        var roots = new List<GameObject>();
        foreach (var o in _objects)
            if (!o.IsRemoved && o.Transform.Parent is null && !o.KeepAcrossLoads) roots.Add(o);
        _passDepth++;
        try
        {
            foreach (var r in roots) RemoveTree(r);
        }
        finally { _passDepth--; }
        foreach (var r in roots) r.Transform.DetachFromParent();
        _removals.Clear();
        _delayedRemovals.RemoveAll(static d => d.Target.IsRemoved);
        foreach (var t in _templates) t.IsRemoved = true;
        _templates.Clear();
        _pool.Clear();
        Compact();
        foreach (var s in _systems) s.OnSceneUnloaded();
    }
}
