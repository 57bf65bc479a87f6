using System.Numerics;
using Volta.Engine.Mathx;

namespace Volta.Game.Run;

/// <summary>Where the hero stands in the shaft and how its model is turned on each wall.</summary>
public static class HeroPlacement
{
    /// <summary>The hero's point on the right wall, the entrance's target.</summary>
    public const float RightWallX = 10f;

    /// <summary>The hero's point on the left wall; only the leap clips use it.</summary>
    public const float LeftWallX = -10f;

    /// <summary>The height the hero keeps on the walls.</summary>
    public const float WallY = -15.39f;

    /// <summary>The entrance ends once the hero is this high (and on the right wall).</summary>
    public const float ArrivalMinY = -16.39f;

    public const float HeroZ = -4.1761f;
    public const float OpponentZ = -3f;

    /// <summary>Right of this the hero clings to the right wall.</summary>
    public const float OnRightWallX = 9f;

    public static readonly Quaternion StartRotation = EulerMath.ToQuaternion(11f, 180f, 3.45f);
    public static readonly Quaternion RightWallRotation = EulerMath.ToQuaternion(-90f, 90f, 0f);
    public static readonly Quaternion LeftWallRotation = EulerMath.ToQuaternion(-90f, -90f, 0f);

    public static float DepthOf(bool opponent) => opponent ? OpponentZ : HeroZ;
}
