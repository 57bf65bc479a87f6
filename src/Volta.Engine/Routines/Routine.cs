namespace Volta.Engine.Routines;

/// <summary>
/// A started routine of one behaviour, as its starter sees it. The engine recycles the records behind routines, so
/// this is a handle: once its routine has ended it stays ended, even after the record runs another routine.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRun? _run;
    private readonly int _life;

    internal Routine(RoutineRun? run, string? name)
    {
        _run = run;
        _life = run?.Life ?? 0;
        Name = name;
    }

    public string? Name { get; }

    public bool IsRunning => _run is not null && _run.Life == _life && _run.IsRunning;

    /// <summary>The record, while it still runs this routine.</summary>
    internal RoutineRun? Run => _run is not null && _run.Life == _life ? _run : null;
}
