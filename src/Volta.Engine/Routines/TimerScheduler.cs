using System.Reflection;
using Volta.Engine.Core;

namespace Volta.Engine.Routines;

/// <summary>
/// Once and repeating timers that call a behaviour's method by name, on scaled time.
/// Cancelled with their behaviour; a removed or inactive behaviour's timer does not fire.
/// </summary>
public sealed class TimerScheduler
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string Method = "";
        public Action<Behaviour> Call = null!;
        public double DueAt;
        public float Rate;
        public bool Cancelled;
    }

    /// <summary>One call per behaviour type and method, taking the behaviour: setting a timer makes no delegate.</summary>
    private static readonly Dictionary<(Type, string), Action<Behaviour>> CallCache = new();

    private readonly Time.Clock _clock;
    // Sized, and entries made, for a busy run's timers, so that one first set in play (the run's end) allocates none.
    private readonly List<Entry> _entries = new(64);
    private readonly List<Entry> _adding = new(32);
    /// <summary>Finished entries kept for the next timers.</summary>
    private readonly Stack<Entry> _spare = new(MaxSpare);
    private const int MaxSpare = 256;
    private const int FirstSpares = 32;
    private bool _firing;

    internal TimerScheduler(Time.Clock clock)
    {
        _clock = clock;
        for (int i = 0; i < FirstSpares; i++) _spare.Push(new Entry());
    }

    /// <summary>Looks up <paramref name="method"/> of <paramref name="type"/> for its timers now, rather than when the first is set.</summary>
    internal static void Prepare(Type type, string method) => CallOf(type, method);

    public int Count => _entries.Count + _adding.Count;

    internal void Schedule(Behaviour owner, string method, float delay, float rate)
    {
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        if (entry.Owner?.GetType() != owner.GetType() || entry.Method != method) entry.Call = CallOf(owner.GetType(), method);
        entry.Owner = owner;
        entry.Method = method;
        entry.DueAt = _clock.Time + Math.Max(0f, delay);
        entry.Rate = rate;
        entry.Cancelled = false;
        (_firing ? _adding : _entries).Add(entry);
    }

    internal void Cancel(Behaviour owner, string method)
    {
        foreach (var e in _entries) if (e.Owner == owner && e.Method == method) e.Cancelled = true;
        foreach (var e in _adding) if (e.Owner == owner && e.Method == method) e.Cancelled = true;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var e in _entries) if (e.Owner == owner) e.Cancelled = true;
        foreach (var e in _adding) if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsScheduled(Behaviour owner, string method)
    {
        foreach (var e in _entries) if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        foreach (var e in _adding) if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        return false;
    }

    /// <summary>The most times one repeating timer fires to catch up in a frame; beyond it the timer skips ahead.</summary>
    public const int MaxCatchUpPerFrame = 32;

    /// <summary>
    /// Fires every due timer. A repeating timer fires as often as its rate has come round since the last frame (up to
    /// <see cref="MaxCatchUpPerFrame"/>), so a fast rate keeps its pace at any frame rate, and keeps its phase.
    /// </summary>
    internal void Fire()
    {
        _firing = true;
        try
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Cancelled || _clock.Time + 1e-6 < e.DueAt) continue;
                if (!e.Owner.IsActiveAndEnabled || !e.Owner.GameObject.IsLive)
                {
                    if (e.Owner.Removed || e.Owner.GameObject.IsRemoved) e.Cancelled = true;
                    continue;
                }
                if (e.Rate <= 0f)
                {
                    e.Cancelled = true;
                    e.Call(e.Owner);
                    continue;
                }
                double rate = Math.Max(e.Rate, 1e-4f);
                for (int n = 0; n < MaxCatchUpPerFrame && !e.Cancelled && _clock.Time + 1e-6 >= e.DueAt; n++)
                {
                    e.DueAt += rate;
                    e.Call(e.Owner);
                    if (!e.Owner.IsActiveAndEnabled || !e.Owner.GameObject.IsLive) break;
                }
                if (_clock.Time + 1e-6 >= e.DueAt) e.DueAt = _clock.Time + rate;
            }
        }
        finally
        {
            _firing = false;
        }
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled) _entries[kept++] = e;
            else if (_spare.Count < MaxSpare) _spare.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
        if (_adding.Count > 0)
        {
            _entries.AddRange(_adding);
            _adding.Clear();
        }
    }

    internal void Clear()
    {
        _entries.Clear();
        _adding.Clear();
        _spare.Clear();
    }

    private static Action<Behaviour> CallOf(Type type, string method)
    {
        lock (CallCache)
        {
            if (CallCache.TryGetValue((type, method), out var cached)) return cached;
            var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new ArgumentException($"{type.Name} has no parameterless method '{method}' to call on a timer.");
            var call = BuildCall(type, info);
            CallCache[(type, method)] = call;
            return call;
        }
    }

    /// <summary>(Behaviour b) => ((T)b).Method(), through an open delegate of the behaviour's own type.</summary>
    private static Action<Behaviour> BuildCall(Type type, MethodInfo info)
    {
        var build = typeof(OpenCall<>).MakeGenericType(type).GetMethod(nameof(OpenCall<Behaviour>.For), BindingFlags.Static | BindingFlags.Public)!;
        return (Action<Behaviour>)build.Invoke(null, new object[] { info })!;
    }

    private static class OpenCall<T> where T : Behaviour
    {
        public static Action<Behaviour> For(MethodInfo method)
        {
            var call = method.CreateDelegate<Action<T>>();
            return owner => call((T)owner);
        }
    }
}
