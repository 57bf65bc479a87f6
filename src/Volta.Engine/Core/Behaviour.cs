using Volta.Engine.Routines;

namespace Volta.Engine.Core;

/// <summary>
/// Base of the game's scripts. The host calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, as soon as the object is live and active (during the copy or the scene build).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time the behaviour becomes (in)active.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame in which the behaviour is active, before its first physics step or <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/>: on each physics step (0.02 s of scaled time; none while paused), followed by the physics
/// world's step, which raises <see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>, <see cref="OnCollisionEnter"/>, <see cref="OnCollisionExit"/>.</item>
/// <item><see cref="TickUpdate"/>: on each game tick (1/60 s of scaled time; none while paused), for movers that step a
/// fixed amount: they then move alike at any frame rate.</item>
/// <item><see cref="Update"/>: every frame.</item>
/// <item>Timed routines and timers resume after all updates.</item>
/// <item><see cref="LateUpdate"/>: after all updates and routines.</item>
/// <item><see cref="OnBecameInvisible"/>: after the late updates, when no camera sees the object's renderer any more.</item>
/// <item><see cref="OnDestroy"/>: when the removal takes effect, at the end of the frame (or at once for an immediate removal).</item>
/// </list>
/// Objects copied or removed during a pass join or leave the lists after that pass; a scene load takes effect at the end of the frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    /// <summary>The frame hooks this behaviour's type overrides.</summary>
    internal readonly FrameHooks OverriddenHooks;
    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool Removed;
    /// <summary>
    /// This behaviour's routines while any runs; it goes back to the host once they have ended. Never taken from a
    /// template or the object copied: a copy starts with none.
    /// </summary>
    [KeptOnReuse] internal RoutineSet? RoutineSet;

    /// <summary>Set on the template to turn off the copies' updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is not null && GameObject.IsLive && GameObject.ActiveInHierarchy && AwakeCalled)
            {
                if (value) OnEnable(); else { StopAllRoutines(); OnDisable(); }
            }
        }
    }

    protected Behaviour() => OverriddenHooks = FrameHookTable.Of(GetType());

    public bool IsActiveAndEnabled => _enabled && !Removed && GameObject.ActiveInHierarchy;

    public Time.Clock Clock => Host.Clock;
    public float DeltaTime => Host.Clock.DeltaTime;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void TickUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }
    protected internal virtual void OnBecameInvisible() { }
    protected internal virtual void OnDestroy() { }

    // Timed routines ---------------------------------------------------------------

    /// <summary>Starts a routine; it runs at once up to its first wait and ends with this object.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> body, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        RoutineSet ??= Host.RoutineSpares.TakeSet(this);
        return RoutineSet.Start(body, null, null, default, name);
    }

    /// <summary>
    /// Starts a routine that waits for <paramref name="wait"/> and then calls <paramref name="then"/> with this
    /// behaviour, like an iterator of one wait and a call, and ends with this object in the same way. Given a static
    /// lambda (<c>StartRoutine(this, Wait.Seconds(1f), static b => b.Land())</c>) it allocates nothing once warm.
    /// </summary>
    public static Routine StartRoutine<T>(T self, Wait wait, Action<T> then, string? name = null) where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(then);
        self.RoutineSet ??= self.Host.RoutineSpares.TakeSet(self);
        return self.RoutineSet.Start(null, then, ThenCall<T>.Call, wait, name);
    }

    /// <summary>Calls a stored <see cref="Action{T}"/> without wrapping it in a delegate of the base type.</summary>
    private static class ThenCall<T> where T : Behaviour
    {
        public static readonly Action<Delegate, Behaviour> Call = static (then, owner) => ((Action<T>)then)((T)owner);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is { } r) RoutineSet?.Stop(r);
    }
    public void StopRoutine(string name) => RoutineSet?.Stop(name);
    public void StopAllRoutines() => RoutineSet?.StopAll();

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this behaviour once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Host.Timers.Schedule(this, methodName, delay, -1f);

    /// <summary>Runs <paramref name="methodName"/> after <paramref name="delay"/> and then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Host.Timers.Schedule(this, methodName, delay, rate);

    /// <summary>
    /// Looks up <paramref name="methodName"/> for <see cref="Invoke"/> now: the first timer of a method costs a
    /// reflection lookup, which a timer first set late in a run (at its end) would otherwise pay in that frame.
    /// </summary>
    protected void PrepareInvoke(string methodName) => TimerScheduler.Prepare(GetType(), methodName);

    public void CancelInvoke(string methodName) => Host.Timers.Cancel(this, methodName);
    public void CancelInvoke() => Host.Timers.CancelAll(this);
    public bool IsInvoking(string methodName) => Host.Timers.IsScheduled(this, methodName);

    internal void ResetRuntimeState()
    {
        AwakeCalled = false;
        StartCalled = false;
        Removed = false;
    }

    /// <summary>A fresh copy starts without routines; one cloned from a live object must not share its set.</summary>
    internal void ForgetRoutines() => RoutineSet = null;

    internal override void Detach()
    {
        RoutineSet?.StopAll();
        Host.Timers.CancelAll(this);
    }
}
