namespace Volta.Engine.Core;

/// <summary>
/// Copies a template tree: objects, placements and components. Each component is cloned field by field;
/// references to objects, transforms or components inside the template tree are pointed at their counterparts,
/// and lists and arrays are copied so that copies never share their contents with the template.
/// </summary>
internal static class ObjectCopier
{
    [ThreadStatic] private static Stack<Dictionary<object, object>>? _spareMaps;
    [ThreadStatic] private static Stack<List<(Component, Component)>>? _spareLists;

    public static GameObject Copy(GameHost host, GameObject template, string name)
    {
        var map = RentMap();
        var root = Copy(host, template, name, map);
        map.Clear();
        _spareMaps!.Push(map);
        return root;
    }

    /// <summary>As <see cref="Copy(GameHost, GameObject, string)"/>, giving the map from the template's objects, transforms and components to the copy's.</summary>
    public static GameObject Copy(GameHost host, GameObject template, string name, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        return Copy(host, template, name, map);
    }

    private static GameObject Copy(GameHost host, GameObject template, string name, Dictionary<object, object> map)
    {
        var root = CopyTree(host, template, name, map);
        _spareLists ??= new Stack<List<(Component, Component)>>();
        var pairs = _spareLists.Count > 0 ? _spareLists.Pop() : new List<(Component, Component)>();
        CopyComponents(template, root, map, pairs);
        foreach (var (_, copy) in pairs) ComponentFieldCopier.For(copy.GetType()).Remap(copy, map);
        // Copy hooks may copy again, so the list is handed back only after them.
        foreach (var (original, copy) in pairs) copy.OnCopied(original);
        pairs.Clear();
        _spareLists.Push(pairs);
        return root;
    }

    private static Dictionary<object, object> RentMap()
    {
        _spareMaps ??= new Stack<Dictionary<object, object>>();
        return _spareMaps.Count > 0 ? _spareMaps.Pop() : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
    }

    private static GameObject CopyTree(GameHost host, GameObject source, string name, Dictionary<object, object> map)
    {
        var copy = new GameObject(host, name, isTemplate: false) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            var childCopy = CopyTree(host, child, child.Name, map);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }

    private static void CopyComponents(GameObject source, GameObject target, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var clone = ComponentFieldCopier.For(c.GetType()).Clone(c);
            if (clone is Behaviour b)
            {
                b.ResetRuntimeState();
                b.ForgetRoutines();
            }
            clone.GameObject = target;
            target.AddCopiedComponent(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyComponents(source.Transform.GetChild(i).GameObject, target.Transform.GetChild(i).GameObject, map, pairs);
    }
}
