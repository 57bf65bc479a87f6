using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay.Feedback;

/// <summary>A puff of dust off the wall where the hero lands from a leap, so the landing has weight.</summary>
public sealed class LandingDust : Behaviour
{
    public const float Life = 0.6f;

    public ClipPlayer? Clips;
    public GameObject? Puff;

    private bool _wasLeaping;

    /// <summary>Puffs shown so far.</summary>
    public int Shown { get; private set; }

    protected override void LateUpdate()
    {
        bool leaping = Clips is not null && (Clips.IsPlaying(Hero.LeftToRightJump) || Clips.IsPlaying(Hero.RightToLeftJump));
        if (_wasLeaping && !leaping && Puff is not null && MathF.Abs(Transform.Position.X) >= HeroPlacement.OnRightWallX)
        {
            // At the wall's face, a little toward the camera so the wall does not hide it.
            var at = new Vector3(MathF.CopySign(WallArt.InnerX - 0.3f, Transform.Position.X), Transform.Position.Y + 1.5f, Transform.Position.Z - 1f);
            Destroy(Instantiate(Puff, at, Quaternion.Identity), Life);
            Shown++;
        }
        _wasLeaping = leaping;
    }
}
