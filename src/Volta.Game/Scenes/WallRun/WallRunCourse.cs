using System.Numerics;
using Volta.Engine.Physics;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// Where everything on the wall-run course stands. The runner starts at the origin running along +z on the upper deck;
/// a wall on its right lifts it, a kick off it carries it across to a taller wall on the left, the upper deck ends in a
/// drop to the lower deck (a hard landing), and the lower deck has a last wall on the left, pillars to either side and
/// a block across the far end to climb.
/// </summary>
public static class WallRunCourse
{
    public static readonly Vector3 Start = Vector3.Zero;

    /// <summary>Half the width of the runner's box: the walls' faces stand flush with its sides.</summary>
    public const float RunnerHalfWidth = 0.5f;
    public const float RunnerHeight = 3f;

    public const float UpperDeckTop = 0f;
    public const float DropEdgeZ = 150f;
    public const float LowerDeckTop = -30f;

    /// <summary>Below this the runner has fallen off the course and starts again.</summary>
    public const float FallOutY = -90f;

    public static readonly Bounds UpperDeck = Bounds.FromMinMax(new(-16f, -4f, -30f), new(10f, UpperDeckTop, DropEdgeZ));
    public static readonly Bounds LowerDeck = Bounds.FromMinMax(new(-20f, LowerDeckTop - 4f, 130f), new(16f, LowerDeckTop, 330f));

    /// <summary>On the right, flush with the runner's side from the start.</summary>
    public static readonly Bounds RightWall = Bounds.FromMinMax(new(RunnerHalfWidth, UpperDeckTop, 20f), new(2.5f, 7f, 70f));

    /// <summary>On the left, across a six-unit gap: reached by a kick off the right wall.</summary>
    public static readonly Bounds LeftWall = Bounds.FromMinMax(new(-8.5f, UpperDeckTop, 45f), new(-6f - RunnerHalfWidth, 10.5f, 110f));

    /// <summary>On the lower deck, in line with the left wall.</summary>
    public static readonly Bounds LowerWall = Bounds.FromMinMax(new(-8.5f, LowerDeckTop, 205f), new(-6f - RunnerHalfWidth, LowerDeckTop + 8f, 255f));

    /// <summary>A block across the lower deck near its end, climbed head-on.</summary>
    public static readonly Bounds ClimbBlock = Bounds.FromMinMax(new(-11f, LowerDeckTop, 300f), new(4f, LowerDeckTop + 10f, 306f));

    /// <summary>The obstacles on the lower deck, clear of both lines the runner can take (x = 0 and x = −6).</summary>
    public static readonly Bounds[] Pillars =
    {
        Pillar(7.5f, 180f), Pillar(-12.5f, 195f), Pillar(7.5f, 215f), Pillar(-12.5f, 235f),
        Pillar(7.5f, 250f), Pillar(7.5f, 285f), Pillar(-12.5f, 280f),
    };

    /// <summary>The runnable walls: the ones that carry a grab ledge along their tops.</summary>
    public static readonly Bounds[] RunWalls = { RightWall, LeftWall, LowerWall };

    /// <summary>The lip of the drop, grabbed on the way over.</summary>
    public static readonly Bounds DropLedge = Bounds.FromMinMax(new(-16f, UpperDeckTop - 0.3f, DropEdgeZ - 3f), new(10f, UpperDeckTop + 0.3f, DropEdgeZ));

    /// <summary>The grab strip along the top of the climbing block's face.</summary>
    public static readonly Bounds ClimbLedge = Bounds.FromMinMax(new(ClimbBlock.Min.X, ClimbBlock.Max.Y - 0.3f, ClimbBlock.Min.Z - 0.2f),
        new(ClimbBlock.Max.X, ClimbBlock.Max.Y + 0.3f, ClimbBlock.Min.Z + 1f));

    /// <summary>The grab strip along the top of a wall.</summary>
    public static Bounds LedgeOn(Bounds wall) =>
        Bounds.FromMinMax(new(wall.Min.X - 0.2f, wall.Max.Y - 0.3f, wall.Min.Z), new(wall.Max.X + 0.2f, wall.Max.Y + 0.3f, wall.Max.Z));

    private static Bounds Pillar(float x, float z) =>
        Bounds.FromMinMax(new(x - 1.5f, LowerDeckTop, z - 1.5f), new(x + 1.5f, LowerDeckTop + 16f, z + 1.5f));
}
