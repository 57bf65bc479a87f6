/*
 * Finds a behaviour type's overridden frame hooks by reflection and caches them as flags, which
 * the Behaviour constructor stores and the host's RunPass tests: a type overriding Update and
 * LateUpdate gets 4 | 8 = 12, so the FixedUpdate pass (1) skips it.
 */
using System.Reflection;

namespace Volta.Engine.Core;

/// <summary>Which frame hooks each behaviour type overrides, found once per type.</summary>
internal static class FrameHookTable
{
    private static readonly Dictionary<Type, FrameHooks> Cache = new();

    public static FrameHooks Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = FrameHooks.None;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) hooks |= FrameHooks.FixedUpdate;
            if (Overrides(type, nameof(Behaviour.TickUpdate))) hooks |= FrameHooks.TickUpdate;
            if (Overrides(type, nameof(Behaviour.Update))) hooks |= FrameHooks.Update;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= FrameHooks.LateUpdate;
            Cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string hook)
    {
        // The empty parameter list rules out overloads that take arguments. An override inherited
        // from a class between Behaviour and this type counts too.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, binder: null, Type.EmptyTypes, modifiers: null);
        return method is null || method.DeclaringType != typeof(Behaviour);
    }
}
