using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>
/// Marks the root of an interface tree. The canvas always covers the whole reference screen
/// (its own <see cref="UiRect"/> and scale are ignored); canvases are drawn by rising <see cref="SortOrder"/>,
/// canvases of equal order in the order they joined the world. A canvas inside another canvas's tree is drawn as its own root.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;
    public static readonly ScreenRect ReferenceRect = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    public int SortOrder { get; set; }

    /// <summary>A disabled canvas hides its whole tree.</summary>
    public bool Enabled { get; set; } = true;
}
