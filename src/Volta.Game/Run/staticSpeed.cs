using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// Holds the world's scroll velocity. Every frame the score sets a speed tier (music runs have their own two),
/// and a live run creeps faster until -60.
/// </summary>
public sealed class staticSpeed : Behaviour
{
    public static Vector3 scrollingSpeed = new(0, -30, 0);

    public static void ResetClassWide() => scrollingSpeed = new Vector3(0, -30, 0);

    protected override void Update()
    {
        ApplyTier(ScoreDisplay.score, LoadingControl.currentTypeLoading == TYPE_LOADING.MUSIC);
        if (player.health > 0 && scrollingSpeed.Y > -60f)
            scrollingSpeed.Y -= 0.05f * DeltaTime;
    }

    /// <summary>The tier for a score; at 200 or less nothing is set.</summary>
    internal static void ApplyTier(float score, bool musicMode)
    {
        if (musicMode)
        {
            if (score > 750f) scrollingSpeed = new Vector3(0, -41, 0);
            else if (score > 200f) scrollingSpeed = new Vector3(0, -40, 0);
            return;
        }
        if (score > 800f) scrollingSpeed = new Vector3(0, -60, 0);
        else if (score > 600f) scrollingSpeed = new Vector3(0, -55, 0);
        else if (score > 400f) scrollingSpeed = new Vector3(0, -45, 0);
        else if (score > 200f) scrollingSpeed = new Vector3(0, -40, 0);
    }
}
