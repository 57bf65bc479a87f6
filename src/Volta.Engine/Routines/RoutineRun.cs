namespace Volta.Engine.Routines;

/// <summary>
/// The engine's record of one running routine: its body (steps of an iterator, or one wait and then a call), the
/// wait it yielded and how far that wait has come. Records are reused; <see cref="Life"/> tells the routines apart.
/// </summary>
internal sealed class RoutineRun
{
    public IEnumerator<Wait?>? Body;
    public Delegate? Then;
    public Action<Delegate, Core.Behaviour>? CallThen;
    public string? Name;
    public Wait? Current;
    public WaitProgress Progress;
    public long SteppedFrame = -1;
    public bool IsRunning;
    /// <summary>Counts the routines this record has run.</summary>
    public int Life;

    public void Begin(IEnumerator<Wait?>? body, Delegate? then, Action<Delegate, Core.Behaviour>? callThen, string? name)
    {
        Life++;
        Body = body;
        Then = then;
        CallThen = callThen;
        Name = name;
        Current = null;
        Progress = default;
        SteppedFrame = -1;
        IsRunning = true;
    }

    /// <summary>Lets go of the body and the call, so a kept record holds nothing of its last routine alive.</summary>
    public void Clear()
    {
        IsRunning = false;
        Body = null;
        Then = null;
        CallThen = null;
        Name = null;
        Current = null;
    }
}
