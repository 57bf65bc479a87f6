using Volta.Engine.Core;

namespace Volta.Engine.Physics;

internal static class Liveness
{
    /// <summary>Active in the hierarchy, and neither the object nor an ancestor is removed or waiting for removal.</summary>
    public static bool IsLiveAndActive(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            if (!o.ActiveSelf || o.IsRemovalPending || o.IsRemoved) return false;
        }
        return true;
    }
}
