namespace Volta.Game.Hazards.WallRun;

/// <summary>The kind of jump off a wall the runner is in, until it lands.</summary>
public enum WallJumpKind
{
    None = 0,

    /// <summary>A kick away from a wall beside the runner.</summary>
    SideWall = 1,

    /// <summary>A jump back off a wall the runner climbs head-on.</summary>
    Vertical = 2,

    /// <summary>A kick across to the wall on the other side.</summary>
    WallSwap = 3,

    /// <summary>A long leap forward off a wall, at twice the jump speed.</summary>
    WallLeap = 4,
}
