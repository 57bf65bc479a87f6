namespace Volta.Game.Hazards.WallRun;

/// <summary>The tags and layers the wall-run course and its runner agree on.</summary>
public static class WallRunTags
{
    /// <summary>Walls the runner rises along while it touches them.</summary>
    public const string WallRun = "WallRun";

    /// <summary>Trigger volumes along edges the runner could grab.</summary>
    public const string Ledge = "Ledge";

    /// <summary>The runner's own volumes; its ground probes look past them.</summary>
    public const int RunnerLayer = 8;

    /// <summary>Solid things the orbit camera must not look through (the walls and the obstacles).</summary>
    public const int ObstacleLayer = 9;
}
