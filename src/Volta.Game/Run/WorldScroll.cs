using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// Holds the world's scroll velocity. Every frame the score sets a speed tier (music runs have their own two),
/// and a live run creeps faster until -60.
/// </summary>
public sealed class WorldScroll : Behaviour
{
    protected override void Update()
    {
        var run = Host.Run();
        ApplyTier(run, Host.Session().LoadingType == LoadingKind.Music);
        if (run.Health > 0 && run.ScrollVelocity.Y > -60f)
            run.ScrollVelocity -= new Vector3(0f, 0.05f * DeltaTime, 0f);
    }

    /// <summary>The tier for a score; at 200 or less nothing is set.</summary>
    internal static void ApplyTier(RunState run, bool musicMode)
    {
        float score = run.Score;
        if (musicMode)
        {
            if (score > 750f) run.ScrollVelocity = new Vector3(0, -41, 0);
            else if (score > 200f) run.ScrollVelocity = new Vector3(0, -40, 0);
            return;
        }
        if (score > 800f) run.ScrollVelocity = new Vector3(0, -60, 0);
        else if (score > 600f) run.ScrollVelocity = new Vector3(0, -55, 0);
        else if (score > 400f) run.ScrollVelocity = new Vector3(0, -45, 0);
        else if (score > 200f) run.ScrollVelocity = new Vector3(0, -40, 0);
    }
}
