using Volta.Engine.Core;

namespace Volta.Engine.Rendering;

/// <summary>Tells renderers when no camera sees them any more. (Filled in by the rendering work.)</summary>
public sealed class VisibilitySystem : IHostSystem
{
    private readonly GameHost _host;
    internal VisibilitySystem(GameHost host) => _host = host;
}
