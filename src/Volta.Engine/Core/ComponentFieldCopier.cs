/*
 * Gives copies of a template their component fields. For builds one copier per component type out
 * of emitted IL: a method that copies the fields, a shallow clone, and a getter and setter for
 * each field that may refer into the tree. A fresh copy takes Clone and then Remap, after which
 * RecordOwned notes the lists and arrays made for it; a reused copy takes CopyInto, which refills
 * those. Copiers and list refills are cached in static dictionaries, each under its own lock.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

namespace Volta.Engine.Core;

/// <summary>
/// Copies every field of a component from a template's component onto a reused one, as a fresh copy would have
/// them, without reflection per field: the plain fields go through one generated method per component type, and
/// the fields that may point into the template tree (objects, transforms, components, lists, arrays) are then
/// pointed at their counterparts, lists and arrays refilled in place.
/// </summary>
internal sealed class ComponentFieldCopier
{
    private static readonly Dictionary<Type, ComponentFieldCopier> Cache = new();
    private static readonly Dictionary<Type, Action<IList, IList, IReadOnlyDictionary<object, object>>> ListRefills = new();

    private readonly Action<Component, Component> _copyAll;
    private readonly Func<Component, Component> _clone;

    private ComponentFieldCopier(Type type)
    {
        var fields = FieldsOf(type);
        _copyAll = BuildCopyAll(type, fields);
        _clone = BuildClone(type);
        // Slots follow the order of the field list, and owned lists and arrays are matched to them
        // by position alone, so RecordOwned and CopyInto must work from the same cached copier.
        var slots = new List<FieldSlot>();
        foreach (var f in fields)
            if (MayPointIntoTree(f.FieldType)) slots.Add(new FieldSlot(BuildGetter(type, f), BuildSetter(type, f)));
        Slots = slots.ToArray();
    }

    /// <summary>Fields that are remapped after the plain copy, in a fixed order per type.</summary>
    public FieldSlot[] Slots { get; }

    public static ComponentFieldCopier For(Type type)
    {
        // The lock is held while a copier is built, so two threads asking for the same new type
        // get one instance, and a constructor that throws leaves no entry behind.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var copier)) Cache[type] = copier = new ComponentFieldCopier(type);
            return copier;
        }
    }

    /// <summary>
    /// Makes <paramref name="target"/> a field-by-field copy of <paramref name="source"/> with references inside the
    /// tree remapped through <paramref name="map"/>. <paramref name="owned"/> holds, from <paramref name="ownedStart"/>,
    /// the lists and arrays this copy made in an earlier life, refilled here when they still fit.
    /// </summary>
    public void CopyInto(Component source, Component target, Dictionary<object, object> map, object?[] owned, int ownedStart)
    {
        // The owner sits on Component, whose fields are never copied.
        _copyAll(source, target);
        // After the plain copy the target's slots hold the source's own references, so each is
        // read back from the target and replaced. With ownedStart 5 and three slots, this
        // component uses owned entries 5 to 7.
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            object? value = slot.Get(target);
            // A null stays null, and a list owned from an earlier life keeps its entry for a later
            // reuse.
            if (value is null) continue;
            object? replaced = Remap(value, map, ref owned[ownedStart + i]);
            if (!ReferenceEquals(replaced, value)) slot.Set(target, replaced);
        }
    }

    /// <summary>A shallow copy of <paramref name="source"/>, every field as it is.</summary>
    public Component Clone(Component source) => _clone(source);

    /// <summary>Points the fields of a fresh shallow copy into its own tree, with lists and arrays of its own.</summary>
    public void Remap(Component copy, Dictionary<object, object> map)
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            object? value = slot.Get(copy);
            if (value is null) continue;
            // A clone owns nothing yet, so Remap has nothing to recycle and makes new lists and
            // arrays.
            object? none = null;
            object? replaced = Remap(value, map, ref none);
            if (!ReferenceEquals(replaced, value)) slot.Set(copy, replaced);
        }
    }

    /// <summary>The current values of the slot fields: the lists and arrays a fresh copy made for itself.</summary>
    public void RecordOwned(Component copy, Component template, object?[] owned, int ownedStart)
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            object? value = Slots[i].Get(copy);
            // Remap leaves an IList other than List<T> shared with the template; the reference
            // test keeps such a value out of owned, as it is not this copy's to overwrite.
            bool own = value is Array or IList && !ReferenceEquals(value, Slots[i].Get(template));
            owned[ownedStart + i] = own ? value : null;
        }
    }

    /// <summary>
    /// Returns what a slot should hold: the counterpart of a tree member, a separate list or array,
    /// or the value itself. On entry owned is the candidate for recycling; on return it is the list
    /// or array actually used. Slots are handled one by one, so two fields sharing a list end up
    /// with a list each.
    /// </summary>
    private static object Remap(object value, Dictionary<object, object> map, ref object? owned)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                // An object outside the template's tree has no entry in the map and stays shared.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var type = array.GetType();
                // An array cannot grow, so only one of the same type and length is recycled: with
                // 4 elements owned and 5 in the source, a clone is made.
                Array target = owned is Array o && o.GetType() == type && o.Length == array.Length && !ReferenceEquals(o, array)
                    ? o
                    : (Array)array.Clone();
                if (type.GetElementType()!.IsValueType)
                {
                    if (!ReferenceEquals(target, array)) Array.Copy(array, target, array.Length);
                }
                else
                {
                    // Array covariance lets an array of any class or interface type pass as
                    // object[]; each store is still checked against the real element type.
                    var from = (object?[])array;
                    var to = (object?[])target;
                    for (int i = 0; i < from.Length; i++)
                        to[i] = from[i] is { } item ? RemapItem(item, map) : null;
                }
                owned = target;
                return target;
            }
            // A class derived from List<T> fails this exact test and falls through to the default,
            // shared as it is.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var type = value.GetType();
                // An owned list fits at any length because Refill clears it first. It must not be
                // the source itself, which would then be emptied before it is read.
                IList target = owned is IList o && o.GetType() == type && !ReferenceEquals(o, list)
                    ? o
                    : (IList)Activator.CreateInstance(type, list.Count)!;
                RefillFor(type)(list, target, map);
                owned = target;
                return target;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// Looks one level deep: a list or array held as an item is passed on as it is.
    /// </summary>
    private static object RemapItem(object item, Dictionary<object, object> map) =>
        item is GameObject or Transform or Component && map.TryGetValue(item, out var mapped) ? mapped : item;

    private static Action<IList, IList, IReadOnlyDictionary<object, object>> RefillFor(Type listType)
    {
        lock (ListRefills)
        {
            if (ListRefills.TryGetValue(listType, out var refill)) return refill;
            var element = listType.GetGenericArguments()[0];
            // Reflection closes Refill over the element type once per list type; the cached
            // delegate then copies value elements without boxing them.
            var method = typeof(ComponentFieldCopier).GetMethod(nameof(Refill), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(element);
            refill = method.CreateDelegate<Action<IList, IList, IReadOnlyDictionary<object, object>>>();
            ListRefills[listType] = refill;
            return refill;
        }
    }

    private static void Refill<T>(IList source, IList target, IReadOnlyDictionary<object, object> map)
    {
        var from = (List<T>)source;
        var to = (List<T>)target;
        to.Clear();
        // Structs are copied in bulk, with any references inside them unchanged.
        if (typeof(T).IsValueType) { to.AddRange(from); return; }
        for (int i = 0; i < from.Count; i++)
        {
            T item = from[i];
            if (item is GameObject or Transform or Component && map.TryGetValue(item, out var mapped)) to.Add((T)mapped);
            else to.Add(item);
        }
    }

    /// <summary>
    /// Judges by declared type, since no value is known when the copier is built. Fields of type
    /// object or an interface count because they can hold a tree member or a list; Remap then goes
    /// by the actual type. A refused field, such as a struct, delegate or Dictionary, keeps what
    /// the plain copy gave it.
    /// </summary>
    private static bool MayPointIntoTree(Type t)
    {
        if (t.IsValueType || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t == typeof(object) || t.IsInterface || t.IsArray || t == typeof(Array)) return true;
        if (t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) || t.IsAssignableFrom(typeof(Component))) return true;
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
    }

    private static List<FieldInfo> FieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        // GetFields omits the private fields of base classes, so each level is read by itself, and
        // DeclaredOnly keeps inherited fields from being listed twice.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(KeptOnReuseAttribute), inherit: false)) fields.Add(f);
        return fields;
    }

    private static Action<Component, Component> BuildCopyAll(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod("CopyFields_" + type.Name, null, new[] { typeof(Component), typeof(Component) }, typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var f in fields)
        {
            // Argument 0 is the source and 1 the target. Stfld expects the object below the value
            // on the stack, so the target is loaded first.
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }

    private static Func<Component, Component> BuildClone(Type type)
    {
        // MemberwiseClone is protected, so it is called from IL that skips visibility checks. It
        // runs no constructor and also copies the fields that FieldsOf leaves out: Component's own
        // and those marked KeptOnReuse.
        var memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var method = new DynamicMethod("Clone_" + type.Name, typeof(Component), new[] { typeof(Component) }, typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, memberwiseClone);
        il.Emit(OpCodes.Castclass, typeof(Component));
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component, Component>>();
    }

    private static Func<Component, object?> BuildGetter(Type type, FieldInfo f)
    {
        var method = new DynamicMethod("Get_" + f.Name, typeof(object), new[] { typeof(Component) }, typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        // The loaded value needs no boxing, as slots are made only for fields of reference types.
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component, object?>>();
    }

    private static Action<Component, object?> BuildSetter(Type type, FieldInfo f)
    {
        var method = new DynamicMethod("Set_" + f.Name, null, new[] { typeof(Component), typeof(object) }, typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldarg_1);
        // The cast lets null through and throws on a wrong type before anything is stored.
        il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, object?>>();
    }

    internal readonly record struct FieldSlot(Func<Component, object?> Get, Action<Component, object?> Set);
}
