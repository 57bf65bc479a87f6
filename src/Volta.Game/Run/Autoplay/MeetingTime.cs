using System.Numerics;
using Volta.Engine.Physics;

namespace Volta.Game.Run.Autoplay;

/// <summary>When a box moving at a steady velocity first overlaps a box that stands still.</summary>
public static class MeetingTime
{
    /// <summary>Seconds from now (0 when they overlap already); infinity when they never meet going on like this.</summary>
    public static float Of(in Bounds moving, Vector3 velocity, in Bounds target)
    {
        float enter = 0f, leave = float.PositiveInfinity;
        if (!Axis(moving.Min.X, moving.Max.X, velocity.X, target.Min.X, target.Max.X, ref enter, ref leave)) return float.PositiveInfinity;
        if (!Axis(moving.Min.Y, moving.Max.Y, velocity.Y, target.Min.Y, target.Max.Y, ref enter, ref leave)) return float.PositiveInfinity;
        return enter <= leave ? enter : float.PositiveInfinity;
    }

    private static bool Axis(float min, float max, float v, float targetMin, float targetMax, ref float enter, ref float leave)
    {
        if (MathF.Abs(v) < 1e-4f) return max >= targetMin && min <= targetMax;
        float t1 = (targetMin - max) / v, t2 = (targetMax - min) / v;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return leave >= 0f;
    }
}
