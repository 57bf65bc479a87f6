using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// Gives the leap its weight: the drawn hero crosses the shaft a little ahead of the even pace early on and slows into
/// the wall at the end. Only the drawing eases (the spin joint and what rides on it); the hero's own place, and so
/// every contact and kill, keeps the clip's even path. Forms and rides move the hero themselves and are left alone.
/// </summary>
public sealed class LeapEase : Behaviour
{
    /// <summary>How much of a full ease-out is mixed into the even pace; 0.3 keeps the drawing within about a unit of the body.</summary>
    public const float Strength = 0.3f;

    public Hero? Hero;
    public ClipPlayer? Clips;
    public Transform? Spin;

    private bool _eased;

    /// <summary>How far ahead of the even pace the drawing is, as a share of the leap, at clip progress <paramref name="u"/>.</summary>
    public static float Lead(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        // The ease-out 1 − (1 − u)² runs u(1 − u) ahead of u; it is zero at both ends, so the leap starts and lands where it did.
        return Strength * u * (1f - u);
    }

    /// <summary>The x the leap named <paramref name="clip"/> covers, start to landing.</summary>
    public static float Span(string clip) => clip switch
    {
        Hero.LeftToRightJump => HeroPlacement.RightWallX - (HeroPlacement.LeftWallX + 2f * HeroClips.SpinRest.Y),
        Hero.RightToLeftJump => HeroPlacement.LeftWallX - (HeroPlacement.RightWallX - 2f * HeroClips.SpinRest.Y),
        _ => 0f,
    };

    protected override void LateUpdate()
    {
        if (Hero is null || Clips is null || Spin is null) return;
        string clip = Clips.CurrentClipName;
        float span = Span(clip);
        bool leaping = span != 0f && Hero.ActiveFormKind < 0 && !Hero.ActiveRocket.Exists();
        if (!leaping)
        {
            // The clip writes the joint back while it plays; once it has stopped, the joint is put back once.
            if (_eased) Spin.LocalPosition = HeroClips.SpinRest;
            _eased = false;
            return;
        }
        var state = Clips.GetState(clip);
        if (state is null) return;
        Spin.Position += new Vector3(Lead(state.NormalizedTime) * span, 0f, 0f);
        _eased = true;
    }
}
