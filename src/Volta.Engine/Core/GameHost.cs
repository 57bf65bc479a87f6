using System.Numerics;
using Volta.Engine.Device;
using Volta.Engine.Input;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Engine.Random;
using Volta.Engine.Routines;
using Volta.Engine.Scenes;
using Volta.Engine.Time;

namespace Volta.Engine;

/// <summary>
/// One running game: the world of objects, the clock, input, timers, scenes and the engine services.
/// It knows nothing of windows: a desktop shell or a test drives it one <see cref="Step"/> at a time.
/// </summary>
public sealed partial class GameHost
{
    // Sized for a busy run, so that copies coming and going never grow them in play.
    private readonly List<Core.GameObject> _objects = new(4096);
    private readonly List<Core.Behaviour> _behaviours = new(2048);
    private readonly List<Core.Behaviour> _joining = new(256);
    private readonly List<RoutineSet> _routineSets = new(256);
    private readonly List<RoutineSet> _routineSetsJoining = new(64);
    private readonly List<Core.GameObject> _removals = new(256);
    private readonly List<(Core.GameObject Target, double At)> _delayedRemovals = new(256);
    private readonly List<Core.GameObject> _templates = new();
    private readonly List<Core.GameObject> _awaitingSetUp = new(64);
    private readonly List<Core.IHostSystem> _systems = new();
    private readonly Core.CopyPool _pool = new();
    private readonly Stack<List<Core.GameObject>> _treeScratch = new();

    internal RoutineSpares RoutineSpares { get; } = new();

    /// <summary>Moves on whenever an object is shown or hidden or changes parent; kept answers of older versions are stale.</summary>
    internal long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;
    private int _passDepth;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Log = options.Log ?? new Log();
        Prefs = options.Prefs ?? new MemoryPreferences();
        Random = options.Random ?? new SeededRandom(options.Seed ?? 12345);
        DeviceClock = options.DeviceClock ?? new SystemDeviceClock();
        Clock = new Clock();
        Input = new InputState { Source = options.InputSource };
        Timers = new TimerScheduler(Clock);
        Scenes = new SceneManager(this);
        Physics = new Physics.PhysicsWorld(this);
        Ui = new UI.UiSystem(this);
        Gui = new UI.Immediate.ImmediateGui(this);
        Visibility = new Rendering.VisibilitySystem(this);
        Audio = new Audio.AudioMixer(this) { Muted = options.Mute };
        _systems.Add(Physics);
        _systems.Add(Ui);
        _systems.Add(Gui);
        _systems.Add(Visibility);
        _systems.Add(Audio);
    }

    /// <summary>The game's own per-host objects, one of each type (see <see cref="Core.HostServices"/>).</summary>
    public Core.HostServices Services { get; } = new();

    public Log Log { get; }
    public IPreferences Prefs { get; private set; }

    /// <summary>
    /// Puts <paramref name="prefs"/> in the store's place until it is swapped back (a demo that must not touch the real
    /// progress); returns the one it replaced.
    /// </summary>
    public IPreferences SwapPreferences(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var before = Prefs;
        Prefs = prefs;
        return before;
    }
    public IRandomSource Random { get; set; }
    public IDeviceClock DeviceClock { get; }
    public Clock Clock { get; }
    public InputState Input { get; }

    /// <summary>Whether the game's window has the focus, as the shell last saw it; a host without a window always has it.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>The size the picture is shown at on the device, in device pixels, as the shell last saw it; a host without a window shows it at the reference size.</summary>
    public Vector2 ScreenPixels { get; set; } = new(Rendering.Camera.ReferenceWidth, Rendering.Camera.ReferenceHeight);
    public TimerScheduler Timers { get; }
    public SceneManager Scenes { get; }
    public Physics.PhysicsWorld Physics { get; }
    public UI.UiSystem Ui { get; }

    /// <summary>The immediate-mode controls of the older screens, drawn over <see cref="Ui"/>.</summary>
    public UI.Immediate.ImmediateGui Gui { get; }
    public Rendering.VisibilitySystem Visibility { get; }
    public Audio.AudioMixer Audio { get; }

    /// <summary>Every live object, roots and children, in creation order.</summary>
    public IReadOnlyList<Core.GameObject> Objects => _objects;

    public int BehaviourCount => _behaviours.Count + _joining.Count;

    public void AddSystem(Core.IHostSystem system) => _systems.Add(system);

    // Creation -------------------------------------------------------------------

    /// <summary>A new live object in the current scene.</summary>
    public Core.GameObject CreateObject(string name, Core.Transform? parent = null)
    {
        var obj = new Core.GameObject(this, name, isTemplate: false);
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        Register(obj);
        return obj;
    }

    /// <summary>The scene's templates without a parent, for the drawing side to upload their meshes ahead.</summary>
    internal IReadOnlyList<Core.GameObject> TemplateRoots => _templates;

    /// <summary>A template: built like an object but kept out of the world; copied with <see cref="Instantiate(Core.GameObject, Core.Transform?)"/>.</summary>
    public Core.GameObject CreateTemplate(string name, Core.Transform? parent = null)
    {
        var obj = new Core.GameObject(this, name, isTemplate: true);
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        else _templates.Add(obj);
        return obj;
    }

    public Core.GameObject Instantiate(Core.GameObject template, Core.Transform? parent = null)
    {
        var copy = ObjectCopierEntry(template);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        RegisterTree(copy);
        HoldUntilSetUp(copy);
        return copy;
    }

    /// <summary>Copies <paramref name="template"/> at a world placement; a given parent keeps that placement.</summary>
    public Core.GameObject Instantiate(Core.GameObject template, Vector3 position, Quaternion rotation, Core.Transform? parent = null)
    {
        var copy = ObjectCopierEntry(template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: true);
        RegisterTree(copy);
        HoldUntilSetUp(copy);
        return copy;
    }

    /// <summary>The name copies get: the template's name plus "(Clone)", so matching on name parts still works.</summary>
    public static string CopyName(string templateName) => templateName + "(Clone)";

    private Core.GameObject ObjectCopierEntry(Core.GameObject template)
    {
        if (template.IsRemoved) throw new InvalidOperationException($"Cannot copy '{template.Name}': it was removed.");
        if (!template.IsTemplate) return Core.ObjectCopier.Copy(this, template, CopyName(template.Name));
        string name = _pool.CopyNameOf(template);
        if (!_pool.IsPooled(template)) return Core.ObjectCopier.Copy(this, template, name);
        var reused = _pool.TakeReset(template, name);
        if (reused is not null) return reused;
        var copy = Core.ObjectCopier.Copy(this, template, name, out var map);
        copy.Pooled = Core.PooledCopy.Capture(template, copy, map);
        return copy;
    }

    /// <summary>
    /// Keeps the trees of removed copies of <paramref name="template"/> and reuses them for its next copies, reset to
    /// a fresh copy's state. The same instances come back, so only mark templates whose copies the game never
    /// holds on to past their removal: a stale reference would read as the new copy, not as removed.
    /// </summary>
    /// <param name="template">The template whose copies are kept.</param>
    /// <param name="ready">Copies built now and kept waiting, so the first ones of a run are not built during play.</param>
    public void PoolCopies(Core.GameObject template, int ready = 0)
    {
        if (!template.IsTemplate) throw new InvalidOperationException($"'{template.Name}' is not a template.");
        _pool.Enable(template);
        string name = _pool.CopyNameOf(template);
        for (int i = _pool.FreeCount(template); i < ready; i++)
        {
            // Never registered: nothing in it has woken, and taking it resets it like any returned tree.
            var copy = Core.ObjectCopier.Copy(this, template, name, out var map);
            copy.Pooled = Core.PooledCopy.Capture(template, copy, map);
            _pool.Keep(copy.Pooled);
        }
    }

    /// <summary>How many removed copies of <paramref name="template"/> wait for reuse.</summary>
    public int PooledCount(Core.GameObject template) => _pool.FreeCount(template);

    /// <summary>Keeps a root object when the next scenes load.</summary>
    public void KeepAcrossLoads(Core.GameObject obj) => obj.Transform.Root.GameObject.KeepAcrossLoads = true;

    // Removal --------------------------------------------------------------------

    /// <summary>Removes the object and its children at the end of the frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Destroy(Core.GameObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsRemoved || target.IsRemovalPending) return;
        if (target.IsTemplate) { target.IsRemoved = true; _templates.Remove(target); return; }
        if (delaySeconds > 0f)
        {
            _delayedRemovals.Add((target, Clock.Time + delaySeconds));
            return;
        }
        target.IsRemovalPending = true;
        _removals.Add(target);
    }

    /// <summary>Removes at once: hooks run now and the object leaves every list.</summary>
    public void DestroyImmediate(Core.GameObject? target)
    {
        if (target is null || target.IsRemoved) return;
        RemoveTree(target);
        target.Transform.DetachFromParent();
    }

    // Finding --------------------------------------------------------------------

    public Core.GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && Usable(o) && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with the active objects of that tag; returns how many.</summary>
    public int FindAllWithTag(string tag, List<Core.GameObject> results)
    {
        results.Clear();
        foreach (var o in _objects)
            if (o.Tag == tag && Usable(o) && o.ActiveInHierarchy) results.Add(o);
        return results.Count;
    }

    public List<Core.GameObject> FindAllWithTag(string tag)
    {
        var list = new List<Core.GameObject>();
        FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>The first active object of that name.</summary>
    public Core.GameObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && Usable(o) && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first object of that name, active or not.</summary>
    public Core.GameObject? FindIncludingInactive(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && Usable(o)) return o;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (!Usable(o) || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public int CountWithTag(string tag)
    {
        int n = 0;
        foreach (var o in _objects)
            if (o.Tag == tag && Usable(o) && o.ActiveInHierarchy) n++;
        return n;
    }

    private static bool Usable(Core.GameObject o) => !o.IsRemoved && !o.IsRemovalPending;

    /// <summary>Runs <paramref name="action"/> for every component of type <typeparamref name="T"/> on a live object.</summary>
    public void ForEachComponent<T>(Action<T> action) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsRemoved) continue;
            foreach (var c in o.Components)
                if (c is T t) action(t);
        }
    }
}

/// <summary>What a host is made with.</summary>
public sealed class HostOptions
{
    public Log? Log { get; init; }
    public IPreferences? Prefs { get; init; }
    public IRandomSource? Random { get; init; }
    public long? Seed { get; init; }
    public IDeviceClock? DeviceClock { get; init; }
    public IInputSource? InputSource { get; init; }
    public bool Mute { get; init; }
}
