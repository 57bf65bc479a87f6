using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>The retained interface at a 540 × 960 reference size. (Filled in by the interface work.)</summary>
public sealed class UiSystem : IHostSystem
{
    private readonly GameHost _host;
    internal UiSystem(GameHost host) => _host = host;
}
