using Volta.Engine.Core;
using Volta.Game.Hazards.WallRun;

namespace Volta.Game.Scenes.WallRun;

/// <summary>Puts the runner back at the start once it has run off the end of the course and fallen out of sight.</summary>
public sealed class CourseRespawn : Behaviour
{
    public WallRunController? Runner { get; set; }

    /// <summary>How many times the runner has been put back.</summary>
    public int Restarts { get; private set; }

    protected override void Update()
    {
        if (Runner is null || Runner.Transform.Position.Y > WallRunCourse.FallOutY) return;
        Runner.Transform.Position = WallRunCourse.Start;
        Restarts++;
    }
}
