using Volta.Game.Hazards.Cameras;
using System.Numerics;

namespace Volta.Game.Hazards.WallRun;

/// <summary>Critically damped approach of one number, the same curve as <see cref="SmoothDamp"/> for points.</summary>
public static class SmoothFloat
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var v = new Vector3(velocity, 0f, 0f);
        float result = SmoothDamp.Step(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref v, smoothTime, dt).X;
        velocity = v.X;
        return result;
    }
}
