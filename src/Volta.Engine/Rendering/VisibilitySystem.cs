using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Engine.Rendering;

/// <summary>
/// Keeps track of the cameras and renderers in the world and, after the late updates, tells an object when its
/// renderer stops being seen: on the frame a renderer goes from seen by at least one active camera to seen by none,
/// every awake behaviour on its (active) object gets <see cref="Behaviour.OnBecameInvisible"/>. A renderer never seen
/// does not fire; a disabled renderer counts as unseen.
/// </summary>
public sealed class VisibilitySystem : IHostSystem
{
    private readonly GameHost _host;
    private Frustum[] _frusta = new Frustum[4];
    private int[] _masks = new int[4];
    private int _viewCount;

    internal VisibilitySystem(GameHost host) => _host = host;

    internal RenderRegistry Registry { get; } = new();

    /// <summary>The first active camera tagged "MainCamera" in drawing order, else the first active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            var cameras = Registry.Cameras;
            Registry.SortCameras();
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i] is not { IsActiveAndEnabled: true } c) continue;
                if (c.GameObject.Tag == Camera.MainCameraTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the active cameras in drawing order.</summary>
    public int GetActiveCameras(List<Camera> results)
    {
        results.Clear();
        Registry.SortCameras();
        for (int i = 0; i < Registry.Cameras.Count; i++)
            if (Registry.Cameras[i] is { IsActiveAndEnabled: true } c) results.Add(c);
        return results.Count;
    }

    void IHostSystem.OnComponentAttached(Component component) => Registry.Add(component);

    void IHostSystem.OnComponentDetached(Component component) => Registry.Remove(component);

    void IHostSystem.OnAfterLateUpdate() => UpdateVisibility();

    internal void UpdateVisibility()
    {
        CollectViews();
        var renderers = Registry.Renderers;
        renderers.Lock();
        try
        {
            int count = renderers.Count;
            for (int i = 0; i < count; i++)
            {
                if (renderers[i] is not { } r) continue;
                bool seen = r.ShouldDraw && SeenByAny(r);
                bool was = r.IsVisible;
                r.IsVisible = seen;
                if (was && !seen) NotifyInvisible(r.GameObject);
            }
        }
        finally { renderers.Unlock(); }
    }

    private void CollectViews()
    {
        _viewCount = 0;
        var cameras = Registry.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { IsActiveAndEnabled: true } c) continue;
            if (_viewCount == _frusta.Length)
            {
                Array.Resize(ref _frusta, _viewCount * 2);
                Array.Resize(ref _masks, _viewCount * 2);
            }
            _frusta[_viewCount] = c.Frustum;
            _masks[_viewCount] = c.CullingMask;
            _viewCount++;
        }
    }

    private bool SeenByAny(MeshRenderer renderer)
    {
        if (_viewCount == 0) return false;
        int layerBit = 1 << (renderer.GameObject.Layer & 31);
        Bounds bounds = renderer.Bounds;
        for (int v = 0; v < _viewCount; v++)
            if ((_masks[v] & layerBit) != 0 && _frusta[v].Intersects(bounds)) return true;
        return false;
    }

    private static void NotifyInvisible(GameObject obj)
    {
        if (obj.IsRemoved || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
            if (components[i] is Behaviour { AwakeCalled: true, Removed: false } b) b.OnBecameInvisible();
    }
}
