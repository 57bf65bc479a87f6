namespace Volta.Engine.Core;

/// <summary>
/// Keeps the object trees of removed copies of the templates marked for it, and hands them back, reset to a fresh
/// copy's state, to the next copy of the same template. The same instances come back, so the game must hold no
/// reference to a pooled template's copies beyond their removal: such a reference would see the next copy.
/// </summary>
internal sealed class CopyPool
{
    private readonly Dictionary<GameObject, Stack<PooledCopy>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, (string Source, string Copy)> _names = new(ReferenceEqualityComparer.Instance);
    private readonly List<PooledCopy> _returning = new(64);

    public bool IsPooled(GameObject template) => _free.ContainsKey(template);

    public void Enable(GameObject template)
    {
        if (!_free.ContainsKey(template)) _free[template] = new Stack<PooledCopy>(16);
    }

    /// <summary>How many trees wait for reuse for <paramref name="template"/>.</summary>
    public int FreeCount(GameObject template) => _free.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>The copy name, kept so that copying does not build the same string again.</summary>
    public string CopyNameOf(GameObject template)
    {
        if (_names.TryGetValue(template, out var n) && ReferenceEquals(n.Source, template.Name)) return n.Copy;
        var copy = GameHost.CopyName(template.Name);
        _names[template] = (template.Name, copy);
        return copy;
    }

    /// <summary>A tree built ahead of need, waiting for its first copy.</summary>
    public void Keep(PooledCopy entry) => _free[entry.Template].Push(entry);

    /// <summary>A removed copy's tree, taken back at the end of the frame, once no removal asked for in its life can reach it.</summary>
    public void Return(PooledCopy entry) => _returning.Add(entry);

    public bool HasReturns => _returning.Count > 0;

    public void TakeBackReturned()
    {
        for (int i = 0; i < _returning.Count; i++)
        {
            var entry = _returning[i];
            if (entry.Template.IsRemoved || !_free.TryGetValue(entry.Template, out var stack)) continue;
            entry.Root.Transform.DetachFromParent();
            if (entry.MatchesTemplate()) stack.Push(entry);
        }
        _returning.Clear();
    }

    public void Clear()
    {
        _free.Clear();
        _names.Clear();
        _returning.Clear();
    }

    /// <summary>A pooled tree reset to what a fresh copy of its template would be, or null when none fits.</summary>
    public GameObject? TakeReset(GameObject template, string name)
    {
        if (!_free.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var entry = stack.Pop();
            if (!entry.MatchesTemplate()) continue;
            int objectIndex = 0;
            ResetObjects(entry, template, ref objectIndex);
            int componentIndex = 0;
            CopyComponents(entry, template, ref componentIndex);
            componentIndex = 0;
            AfterCopy(entry, template, ref componentIndex);
            entry.Root.Name = name;
            return entry.Root;
        }
        return null;
    }

    private static void ResetObjects(PooledCopy entry, GameObject source, ref int index)
    {
        var o = entry.Objects[index++];
        o.ResetForReuse(source);
        for (int i = 0; i < source.Transform.ChildCount; i++) ResetObjects(entry, source.Transform.GetChild(i).GameObject, ref index);
    }

    private static void CopyComponents(PooledCopy entry, GameObject source, ref int index)
    {
        for (int i = 0; i < source.Components.Count; i++, index++)
        {
            var target = entry.Components[index];
            target.OnReuse();
            entry.Copiers[index].CopyInto(source.Components[i], target, entry.Map, entry.Owned, entry.OwnedStarts[index]);
            if (target is Behaviour b) b.ResetRuntimeState();
        }
        for (int i = 0; i < source.Transform.ChildCount; i++) CopyComponents(entry, source.Transform.GetChild(i).GameObject, ref index);
    }

    private static void AfterCopy(PooledCopy entry, GameObject source, ref int index)
    {
        for (int i = 0; i < source.Components.Count; i++, index++) entry.Components[index].OnCopied(source.Components[i]);
        for (int i = 0; i < source.Transform.ChildCount; i++) AfterCopy(entry, source.Transform.GetChild(i).GameObject, ref index);
    }
}
