using Volta.Engine.Core;

namespace Volta.Engine.Rendering;

/// <summary>Everything drawable on live objects, kept up to date as components join and leave the world.</summary>
internal sealed class RenderRegistry
{
    private static readonly CameraDepthOrder DepthOrder = new();

    public readonly ComponentList<Camera> Cameras = new();
    // Sized for a busy run's copies, so a crowded moment grows nothing.
    public readonly ComponentList<MeshRenderer> Renderers = new(2048);
    public readonly ComponentList<Light> Lights = new();
    public readonly ComponentList<LineRenderer> Lines = new();
    public readonly ComponentList<TextMesh> Texts = new();
    public readonly ComponentList<EnvironmentLighting> Environments = new();

    public void Add(Component component)
    {
        switch (component)
        {
            case MeshRenderer r: Renderers.Add(r); break;
            case Camera c: Cameras.Add(c); break;
            case Light l: Lights.Add(l); break;
            case LineRenderer line: Lines.Add(line); break;
            case TextMesh t: Texts.Add(t); break;
            case EnvironmentLighting e: Environments.Add(e); break;
        }
    }

    public void Remove(Component component)
    {
        switch (component)
        {
            case MeshRenderer r: Renderers.Remove(r); r.IsVisible = false; break;
            case Camera c: Cameras.Remove(c); break;
            case Light l: Lights.Remove(l); break;
            case LineRenderer line: Lines.Remove(line); break;
            case TextMesh t: Texts.Remove(t); break;
            case EnvironmentLighting e: Environments.Remove(e); break;
        }
    }

    /// <summary>Puts the cameras in drawing order: rising depth, then the order they joined.</summary>
    public void SortCameras() => Cameras.Sort(DepthOrder);

    /// <summary>The first active environment, or null for the defaults.</summary>
    public EnvironmentLighting? ActiveEnvironment()
    {
        for (int i = 0; i < Environments.Count; i++)
            if (Environments[i] is { IsActiveAndEnabled: true } e) return e;
        return null;
    }

    private sealed class CameraDepthOrder : IComparer<Camera>
    {
        public int Compare(Camera? a, Camera? b) => a!.Depth.CompareTo(b!.Depth);
    }
}
