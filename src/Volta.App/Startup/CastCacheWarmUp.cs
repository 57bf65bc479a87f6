namespace Volta.App.Startup;

/// <summary>
/// Fills the runtime's cache of type checks to its full size before a run. The cache doubles when it runs out of room,
/// and its last doubling (a 96 KB table) otherwise lands in the middle of a run, at the first check of a kind it has
/// not seen, such as a behaviour of a new type moved in the list the frame compacts. A full collection empties the
/// cache, and the next check makes it again at the size it had, so this runs just before the warm-up's collection.
/// </summary>
internal static class CastCacheWarmUp
{
    /// <summary>Checks the array type of every class in <paramref name="assemblies"/> against two of its bases; returns how many of the checks held.</summary>
    public static int Fill(params System.Reflection.Assembly[] assemblies)
    {
        int checks = 0;
        foreach (var assembly in assemblies)
            foreach (var type in ClassesOf(assembly))
            {
                Array array;
                try
                {
                    array = Array.CreateInstance(type, 0);
                }
                catch (Exception e) when (e is NotSupportedException or ArgumentException or TypeLoadException)
                {
                    continue;
                }
                checks += Check(array);
            }
        return checks;
    }

    // Each check of an array's type against one it is not exactly goes through the cache and leaves an entry there.
    private static int Check(object array)
    {
        int found = 0;
        if (array is object[]) found++;
        if (array is IEnumerable<object>) found++;
        return found;
    }

    private static IEnumerable<Type> ClassesOf(System.Reflection.Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        foreach (var type in types)
            if (type is { IsClass: true, ContainsGenericParameters: false, IsByRefLike: false, IsCOMObject: false }) yield return type;
    }
}
