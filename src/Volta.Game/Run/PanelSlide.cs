using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>
/// Moves a panel sideways: an interface panel by its placement on the canvas (the interface ignores transform
/// positions), any other object along its own x axis.
/// </summary>
public static class PanelSlide
{
    public static void Move(Transform? panel, float distance)
    {
        if (panel is null) return;
        var rect = panel.GameObject.GetComponent<UiRect>();
        if (rect is not null) rect.AnchoredPosition += new Vector2(distance, 0f);
        else panel.Translate(new Vector3(distance, 0f, 0f), local: true);
    }
}
