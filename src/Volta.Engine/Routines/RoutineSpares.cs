using Volta.Engine.Core;

namespace Volta.Engine.Routines;

/// <summary>
/// One host's idle routine sets and records, handed to the next behaviours that start routines, so that enemies
/// starting a routine as they come in make nothing new once the run is warm.
/// </summary>
internal sealed class RoutineSpares
{
    private const int MaxSets = 256;
    private const int MaxRuns = 512;

    /// <summary>Made with the host: about as many as a busy run has going at once.</summary>
    private const int ReadySets = 32;
    private const int ReadyRuns = 48;

    private readonly Stack<RoutineSet> _sets = new(MaxSets);
    private readonly Stack<RoutineRun> _runs = new(MaxRuns);

    public RoutineSpares()
    {
        for (int i = 0; i < ReadySets; i++) _sets.Push(new RoutineSet(this));
        for (int i = 0; i < ReadyRuns; i++) _runs.Push(new RoutineRun());
    }

    public RoutineSet TakeSet(Behaviour owner)
    {
        var set = _sets.Count > 0 ? _sets.Pop() : new RoutineSet(this);
        set.TakeOwner(owner);
        return set;
    }

    public RoutineRun TakeRun() => _runs.Count > 0 ? _runs.Pop() : new RoutineRun();

    public void Keep(RoutineSet set)
    {
        if (_sets.Count < MaxSets) _sets.Push(set);
    }

    public void Keep(RoutineRun run)
    {
        if (_runs.Count < MaxRuns) _runs.Push(run);
    }
}
