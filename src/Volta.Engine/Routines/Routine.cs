using Volta.Engine.Core;

namespace Volta.Engine.Routines;

/// <summary>A running timed routine of one behaviour.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator<Wait?> body, string? name)
    {
        Body = body;
        Name = name;
    }

    internal IEnumerator<Wait?> Body { get; }
    internal Wait? Current;
    internal long SteppedFrame = -1;
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>The routines of one behaviour. The host resumes them once per frame, after the updates.</summary>
internal sealed class RoutineSet
{
    private readonly Behaviour _owner;
    private readonly List<Routine> _routines = new();
    private bool _registered;

    public RoutineSet(Behaviour owner) => _owner = owner;

    public int Count => _routines.Count;

    public Routine Start(IEnumerator<Wait?> body, string? name)
    {
        var routine = new Routine(body, name);
        if (!_owner.GameObject.IsLive || !_owner.IsActiveAndEnabled)
        {
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        if (!_registered)
        {
            _registered = true;
            _owner.Host.RegisterRoutines(this);
        }
        Step(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null) return;
        routine.IsRunning = false;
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
            if (r.Current is null || r.Current.IsOver(clock)) Step(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
        if (_routines.Count == 0) { _registered = false; return false; }
        return true;
    }

    private void Step(Routine r)
    {
        if (!r.IsRunning) return;
        var host = _owner.Host;
        long frame = host.InFrame ? host.Clock.FrameCount : -1;
        r.SteppedFrame = frame;
        if (!r.Body.MoveNext()) { r.IsRunning = false; return; }
        r.Current = r.Body.Current;
        r.Current?.Begin(host.Clock, frame);
    }
}
