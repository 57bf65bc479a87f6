using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Scenes.Art.Forms;

/// <summary>How far a drawn form must move to be seen whole: between the walls' inner faces and below the top bar.</summary>
public static class FormFraming
{
    /// <summary>The walls' inner faces, this far from the shaft's middle.</summary>
    public const float ShaftHalfWidth = 9.2f;
    /// <summary>Room left between a drawn body and a wall or the bar.</summary>
    public const float Margin = 0.4f;

    /// <summary>The sideways move that brings a body spanning <paramref name="minX"/>..<paramref name="maxX"/> inside the walls.</summary>
    public static float IntoShaft(float minX, float maxX)
    {
        float limit = ShaftHalfWidth - Margin;
        if (maxX - minX >= 2f * limit) return -(minX + maxX) * 0.5f;
        if (maxX > limit) return limit - maxX;
        if (minX < -limit) return -limit - minX;
        return 0f;
    }

    /// <summary>The move down that brings a body's top (<paramref name="top"/>, at <paramref name="at"/>'s depth) under the top bar.</summary>
    public static float BelowBar(Camera camera, float top, Vector3 at)
    {
        var topPoint = at with { Y = top };
        float screenTop = camera.WorldToScreenPoint(topPoint).Y;
        float wanted = SlimHudLayout.BarDepth + Margin * 20f;
        if (screenTop >= wanted) return 0f;
        float pixelsPerUnit = camera.WorldToScreenPoint(topPoint - Vector3.UnitY).Y - screenTop;
        return pixelsPerUnit > 0f ? -(wanted - screenTop) / pixelsPerUnit : 0f;
    }
}
