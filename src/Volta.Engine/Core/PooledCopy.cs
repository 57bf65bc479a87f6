namespace Volta.Engine.Core;

/// <summary>
/// One copy's object tree kept for reuse: its objects and components in the template's order, the map from the
/// template's objects, transforms and components to this tree's, and the lists and arrays the copy owns.
/// </summary>
internal sealed class PooledCopy
{
    private PooledCopy(GameObject template, GameObject[] objects, Component[] components, ComponentFieldCopier[] copiers,
        int[] ownedStarts, object?[] owned, Dictionary<object, object> map)
    {
        Template = template;
        Objects = objects;
        Components = components;
        Copiers = copiers;
        OwnedStarts = ownedStarts;
        Owned = owned;
        Map = map;
    }

    public GameObject Template { get; }
    public GameObject Root => Objects[0];
    public GameObject[] Objects { get; }
    public Component[] Components { get; }
    public ComponentFieldCopier[] Copiers { get; }
    public int[] OwnedStarts { get; }
    public object?[] Owned { get; }
    public Dictionary<object, object> Map { get; }

    /// <summary>Built once, right after a fresh copy of <paramref name="template"/> was made.</summary>
    public static PooledCopy Capture(GameObject template, GameObject copy, Dictionary<object, object> map)
    {
        var objects = new List<GameObject>();
        var components = new List<Component>();
        var templateComponents = new List<Component>();
        Collect(template, copy, objects, components, templateComponents);
        var copiers = new ComponentFieldCopier[components.Count];
        var starts = new int[components.Count];
        int total = 0;
        for (int i = 0; i < components.Count; i++)
        {
            copiers[i] = ComponentFieldCopier.For(components[i].GetType());
            starts[i] = total;
            total += copiers[i].Slots.Length;
        }
        var owned = new object?[total];
        for (int i = 0; i < components.Count; i++) copiers[i].RecordOwned(components[i], templateComponents[i], owned, starts[i]);
        return new PooledCopy(template, objects.ToArray(), components.ToArray(), copiers, starts, owned, map);
    }

    private static void Collect(GameObject source, GameObject copy, List<GameObject> objects, List<Component> components, List<Component> templateComponents)
    {
        objects.Add(copy);
        components.AddRange(copy.Components);
        templateComponents.AddRange(source.Components);
        for (int i = 0; i < copy.Transform.ChildCount; i++)
            Collect(source.Transform.GetChild(i).GameObject, copy.Transform.GetChild(i).GameObject, objects, components, templateComponents);
    }

    /// <summary>
    /// Whether the tree still has the template's shape with the same instances it was made with: the same children
    /// and the same component types in the same order. A copy the game grew or trimmed is not reused.
    /// </summary>
    public bool MatchesTemplate()
    {
        int objectIndex = 0, componentIndex = 0;
        return Matches(Template, ref objectIndex, ref componentIndex) && objectIndex == Objects.Length && componentIndex == Components.Length;
    }

    private bool Matches(GameObject source, ref int objectIndex, ref int componentIndex)
    {
        if (objectIndex >= Objects.Length) return false;
        var copy = Objects[objectIndex++];
        if (source.Components.Count != copy.Components.Count || source.Transform.ChildCount != copy.Transform.ChildCount) return false;
        for (int i = 0; i < source.Components.Count; i++)
        {
            if (componentIndex >= Components.Length) return false;
            var c = copy.Components[i];
            if (!ReferenceEquals(c, Components[componentIndex++]) || c.GetType() != source.Components[i].GetType()) return false;
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            if (objectIndex >= Objects.Length || !ReferenceEquals(copy.Transform.GetChild(i).GameObject, Objects[objectIndex])) return false;
            if (!Matches(source.Transform.GetChild(i).GameObject, ref objectIndex, ref componentIndex)) return false;
        }
        return true;
    }
}
