using Volta.Engine.Core;

namespace Volta.Engine.Routines;

/// <summary>
/// The routines of one behaviour. The host resumes them once per frame, after the updates. Once its last routine
/// has ended the set goes back to the host's <see cref="RoutineSpares"/> with the records of its routines, for the
/// next behaviour that starts one.
/// </summary>
internal sealed class RoutineSet
{
    private readonly RoutineSpares _spares;
    private readonly List<RoutineRun> _routines = new(4);
    private Behaviour _owner = null!;
    private bool _registered;

    /// <summary>A set waiting in <paramref name="spares"/> for its first behaviour (see <see cref="TakeOwner"/>).</summary>
    public RoutineSet(RoutineSpares spares) => _spares = spares;

    /// <summary>Hands the set to the behaviour whose routines it runs from now on.</summary>
    public void TakeOwner(Behaviour owner) => _owner = owner;

    public int Count => _routines.Count;

    public Routine Start(IEnumerator<Wait?>? body, Delegate? then, Action<Delegate, Behaviour>? callThen, Wait wait, string? name)
    {
        if (!_owner.GameObject.IsLive || !_owner.IsActiveAndEnabled) return new Routine(null, name);
        var run = _spares.TakeRun();
        run.Begin(body, then, callThen, name);
        _routines.Add(run);
        if (!_registered)
        {
            _registered = true;
            _owner.Host.RegisterRoutines(this);
        }
        var routine = new Routine(run, name);
        if (body is not null) Step(run);
        else BeginWait(run, wait);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.Run is { } run && _routines.Contains(run)) run.IsRunning = false;
    }

    public void Stop(string name)
    {
        foreach (var r in _routines)
            if (r.Name == name) r.IsRunning = false;
    }

    public void StopAll()
    {
        foreach (var r in _routines) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over. Returns false once the set is empty and can be dropped.</summary>
    public bool Resume(Time.Clock clock)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.SteppedFrame == clock.FrameCount) continue;
            if (r.Current is not { } wait || wait.IsOver(clock, ref r.Progress)) Step(r);
        }
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) { _routines[kept++] = r; continue; }
            r.Clear();
            _spares.Keep(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
        if (_routines.Count > 0) return true;
        _registered = false;
        if (ReferenceEquals(_owner.RoutineSet, this)) _owner.RoutineSet = null;
        _spares.Keep(this);
        return false;
    }

    private void Step(RoutineRun r)
    {
        if (!r.IsRunning) return;
        var host = _owner.Host;
        r.SteppedFrame = host.InFrame ? host.Clock.FrameCount : -1;
        if (r.Body is null)
        {
            // A wait-then-call routine: its wait is over.
            r.IsRunning = false;
            r.CallThen!(r.Then!, _owner);
            return;
        }
        if (!r.Body.MoveNext()) { r.IsRunning = false; return; }
        r.Current = r.Body.Current;
        if (r.Current is { } wait) wait.Begin(host.Clock, r.SteppedFrame, ref r.Progress);
    }

    private void BeginWait(RoutineRun r, Wait wait)
    {
        var host = _owner.Host;
        r.SteppedFrame = host.InFrame ? host.Clock.FrameCount : -1;
        r.Current = wait;
        wait.Begin(host.Clock, r.SteppedFrame, ref r.Progress);
    }
}
