namespace Volta.Engine.Core;

/// <summary>A thing in a scene: a name, a tag, a layer, an active flag, a placement, children and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    // ActiveInHierarchy as last found, good while the host's hierarchy version has not moved on.
    private long _activeSeenAt = -1;
    private bool _activeSeen;

    internal GameObject(GameHost host, string name, bool isTemplate)
    {
        Host = host;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public GameHost Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0..31; physics queries filter on a mask of these.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>A template lives outside the scene: it is never updated and is only copied.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool KeepAcrossLoads { get; internal set; }

    /// <summary>Removal requested; the object leaves at the end of the frame.</summary>
    public bool IsRemovalPending { get; internal set; }

    /// <summary>Removed from the world; every reference to it is stale.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>
    /// How many times this object was handed out again as a new copy of a pooled template. Code that keeps a copy
    /// across frames can keep this number with it: a different number means its copy was removed and reused.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>In the world and not removed (a template is never live).</summary>
    public bool IsLive => !IsTemplate && !IsRemoved && Registered;

    internal bool Registered;

    /// <summary>
    /// A copy made during a frame waits for its behaviours' first-frame setup before it is drawn, so it never shows
    /// for a frame where the template left it.
    /// </summary>
    public bool AwaitsSetUp { get; internal set; }
    internal Scenes.Scene? Scene;

    /// <summary>On the root of a copy of a pooled template: the tree kept for reuse once this copy is removed.</summary>
    internal PooledCopy? Pooled;

    /// <summary>Back to the state a fresh copy of <paramref name="source"/> has before it joins the world.</summary>
    internal void ResetForReuse(GameObject source)
    {
        Name = source.Name;
        Tag = source.Tag;
        Layer = source.Layer;
        _activeSelf = source._activeSelf;
        Host.HierarchyChanged();
        IsRemoved = false;
        IsRemovalPending = false;
        AwaitsSetUp = false;
        Registered = false;
        KeepAcrossLoads = false;
        Scene = null;
        Life++;
        Transform.LocalPosition = source.Transform.LocalPosition;
        Transform.LocalRotation = source.Transform.LocalRotation;
        Transform.LocalScale = source.Transform.LocalScale;
    }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents. Asked many times a frame, so the answer is kept until an object is shown, hidden or moved to another parent.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            long version = Host.HierarchyVersion;
            if (_activeSeenAt == version) return _activeSeen;
            bool active = true;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) { active = false; break; }
            _activeSeen = active;
            _activeSeenAt = version;
            return active;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Host.HierarchyChanged();
        if (IsLive && wasActive != ActiveInHierarchy) Host.OnActiveChanged(this, ActiveInHierarchy);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        return c;
    }

    internal void AddExisting(Component c)
    {
        c.GameObject = this;
        _components.Add(c);
        if (IsLive) Host.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of type <typeparamref name="T"/> in this tree to <paramref name="results"/>, without a list of its own.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(list);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>Calls <paramref name="visit"/> for this object and every descendant.</summary>
    public void ForEachInTree(Action<GameObject> visit)
    {
        visit(this);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.ForEachInTree(visit);
    }

    internal void AddCopiedComponent(Component c) => _components.Add(c);

    internal void RemoveComponentAt(int index) => _components.RemoveAt(index);

    public override string ToString() => $"{Name} ({Tag})";
}

public static class GameObjectExtensions
{
    /// <summary>True when the reference points at an object that is still in the world (or a template).</summary>
    public static bool Exists(this GameObject? obj) => obj is not null && !obj.IsRemoved && !obj.IsRemovalPending;

    public static bool Exists(this Component? c) => c is not null && c.GameObject.Exists();

    /// <summary>True when the object is still in the world and shown: active itself and under active parents.</summary>
    public static bool IsShown(this GameObject? obj) => obj.Exists() && obj!.ActiveInHierarchy;
}
