namespace Volta.Game.Run.Autoplay;

/// <summary>
/// One threat as the self-player sees it: in how many seconds it reaches the hero's place on each wall, if it keeps
/// moving as it does now, and when it first crosses the leap's path between them (infinity: not on its way there).
/// </summary>
public readonly record struct SeenThreat(bool AlwaysHurts, float SecondsToLeft, float SecondsToRight,
    float SecondsToPath = float.PositiveInfinity)
{
    public float SecondsTo(bool leftWall) => leftWall ? SecondsToLeft : SecondsToRight;
}
