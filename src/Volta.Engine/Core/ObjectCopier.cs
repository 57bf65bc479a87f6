using System.Collections;
using System.Reflection;

namespace Volta.Engine.Core;

/// <summary>
/// Copies a template tree: objects, placements and components. Component fields are copied one by one;
/// references to objects, transforms or components inside the template tree are pointed at their counterparts,
/// and lists and arrays are copied so that copies never share their contents with the template.
/// </summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Copy(GameHost host, GameObject template, string name) => Copy(host, template, name, out _);

    /// <summary>As <see cref="Copy(GameHost, GameObject, string)"/>, giving the map from the template's objects, transforms and components to the copy's.</summary>
    public static GameObject Copy(GameHost host, GameObject template, string name, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(host, template, name, map);
        var pairs = new List<(Component Original, Component Copy)>();
        CopyComponents(template, root, map, pairs);
        foreach (var (original, copy) in pairs) Remap(copy, map);
        foreach (var (original, copy) in pairs) copy.OnCopied(original);
        return root;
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
        foreach (var c in source.Components)
        {
            var clone = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            if (clone is Behaviour b) b.ResetRuntimeState();
            clone.GameObject = target;
            target.AddCopiedComponent(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyComponents(source.Transform.GetChild(i).GameObject, target.Transform.GetChild(i).GameObject, map, pairs);
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            object? value = field.GetValue(copy);
            if (value is null) continue;
            object? replaced = RemapValue(value, map);
            if (!ReferenceEquals(replaced, value)) field.SetValue(copy, replaced);
        }
    }

    private static object? RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } item) copy.SetValue(RemapValue(item, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                bool refs = !value.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var item in list) copy.Add(refs && item is not null ? RemapValue(item, map) : item);
                return copy;
            }
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsValueType && !f.FieldType.IsGenericType) continue;
                    if (f.FieldType == typeof(string)) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    fields.Add(f);
                }
            }
            var result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
