namespace Volta.Game.Hazards.WallRun;

/// <summary>The parameters the runner writes into its animation state machine every frame.</summary>
public static class RunnerParameters
{
    /// <summary>Float: forward speed, units per second.</summary>
    public const string Speed = "Speed";

    /// <summary>Float: +1 while the wall run is along a wall on the right, −1 on the left, 0 off walls.</summary>
    public const string WallRunSide = "WallRunSide";

    /// <summary>Float: vertical speed along the runner's up, negative when falling.</summary>
    public const string FallSpeed = "FallSpeed";

    public const string Falling = "Falling";
    public const string Landing = "Landing";
    public const string Grounded = "Grounded";
    public const string WallRunning = "WallRunning";

    /// <summary>Bool: rising through the air after a jump (not along a wall).</summary>
    public const string Jump = "Jump";

    /// <summary>Bool: in the roll after a hard landing.</summary>
    public const string Rolling = "Rolling";
}
