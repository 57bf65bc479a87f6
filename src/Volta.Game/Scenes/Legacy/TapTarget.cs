using Volta.Engine;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Legacy;

/// <summary>What a tap this frame points at in a 3D menu: the nearest volume on the ray from the camera through the tap.</summary>
public static class TapTarget
{
    /// <summary>True when a press began this frame (pointer or finger); <paramref name="at"/> is where.</summary>
    public static bool TapBegan(InputState input, out System.Numerics.Vector2 at)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            at = touch.Position;
            return true;
        }
        at = default;
        return false;
    }

    /// <summary>The volume a tap that began this frame points at, within <paramref name="reach"/>.</summary>
    public static bool TryHit(GameHost host, Camera? camera, float reach, out RaycastHit hit)
    {
        hit = default;
        if (camera is null || !TapBegan(host.Input, out var at)) return false;
        var ray = camera.ScreenPointToRay(at);
        return host.Physics.Raycast(ray.Origin, ray.Direction, reach, ~0, out hit);
    }
}
