using System.Numerics;
using Volta.Engine.Animation;

namespace Volta.Game.Run;

/// <summary>
/// The hero's seven clips. They move the hero object itself (path "") and turn its <see cref="SpinPath"/> child,
/// which sits at the middle of the body so the flips turn the body about its centre. The hero's frame on the walls
/// has the body lying along its local y axis, feet at the wall; its local x axis points along the view, so a turn
/// about the spin child's x axis is a turn in the plane of the screen.
/// </summary>
public static class HeroClips
{
    public const string SpinPath = "Spin";

    /// <summary>From the hero's wall point to the middle of its body, in the hero's own axes.</summary>
    public static readonly Vector3 SpinRest = new(0f, 2.3f, 0f);

    /// <summary>Seconds at speed 1; the scene plays them at <see cref="LeapSpeed"/>, so a leap takes a third of a second.</summary>
    public const float LeapLength = 0.5f;
    public const float LeapSpeed = 1.5f;

    public const float LeapRise = 2.6f;
    public const float LeapTowardView = 1.4f;

    /// <summary>The body's own half turn to face the other wall, and one whole somersault on top.</summary>
    public const float LeapSpinStart = 180f;
    public const float LeapSpinEnd = 720f;

    public const float DeathLength = 1.2f;
    public const float DeathDrop = 19f;
    public const float DeathAwayFromWall = 2.6f;
    public const float DeathTip = -115f;

    public const float PowerLoopLength = 0.1f;

    /// <summary>Clip seconds in which a clip's path takes over from where the hero stood when it began.</summary>
    public const float BlendInSeconds = 0.2f;

    private const int ArcKeys = 13;

    /// <summary>All seven clips for a hero that keeps to the depth <paramref name="z"/>.</summary>
    public static IReadOnlyList<AnimationClip> Build(float z) =>
    [
        Leap(Hero.LeftToRightJump, fromLeft: true, z),
        Leap(Hero.RightToLeftJump, fromLeft: false, z),
        Death(Hero.LeftToDie, onLeft: true, z),
        Death(Hero.RightToDie, onLeft: false, z),
        PowerSpin(),
        PowerBob(),
        PowerPulse(),
    ];

    /// <summary>
    /// A leap. The hero is already turned for the wall it flies to, so the body's middle sits on the far side of
    /// the hero's point: the clip starts the hero point twice that offset inside the shaft so the body does not jump.
    /// </summary>
    public static AnimationClip Leap(string name, bool fromLeft, float z)
    {
        float fromX = fromLeft ? HeroPlacement.LeftWallX + 2f * SpinRest.Y : HeroPlacement.RightWallX - 2f * SpinRest.Y;
        float toX = fromLeft ? HeroPlacement.RightWallX : HeroPlacement.LeftWallX;
        var position = new Keyframe[ArcKeys];
        for (int i = 0; i < ArcKeys; i++)
        {
            float u = i / (float)(ArcKeys - 1);
            float arc = 4f * u * (1f - u);
            position[i] = new Keyframe(u * LeapLength, new Vector3(
                fromX + (toX - fromX) * u,
                HeroPlacement.WallY + LeapRise * arc,
                z - LeapTowardView * arc));
        }
        return new AnimationClip(name, LeapLength)
            .AddPosition("", CurveInterpolation.Linear, position)
            .AddPosition(SpinPath, CurveInterpolation.Linear, (0f, SpinRest))
            .AddScale(SpinPath, CurveInterpolation.Linear, (0f, Vector3.One))
            .AddRotation(SpinPath, CurveInterpolation.Linear,
                (0f, new Vector3(LeapSpinStart, 0f, 0f)),
                (LeapLength, new Vector3(LeapSpinEnd, 0f, 0f)));
    }

    /// <summary>The hero tips off its wall and falls out of the shaft, turning head first.</summary>
    public static AnimationClip Death(string name, bool onLeft, float z)
    {
        float wallX = onLeft ? HeroPlacement.LeftWallX : HeroPlacement.RightWallX;
        float away = onLeft ? DeathAwayFromWall : -DeathAwayFromWall;
        var position = new Keyframe[ArcKeys];
        for (int i = 0; i < ArcKeys; i++)
        {
            float u = i / (float)(ArcKeys - 1);
            // A small hop off the wall, then a fall that keeps speeding up.
            float hop = 1.2f * MathF.Sin(MathF.PI * MathF.Min(u * 2.5f, 1f));
            position[i] = new Keyframe(u * DeathLength, new Vector3(
                wallX + away * MathF.Sqrt(u),
                HeroPlacement.WallY + hop - DeathDrop * u * u,
                z - 1.5f * u));
        }
        return new AnimationClip(name, DeathLength)
            .AddPosition("", CurveInterpolation.Linear, position)
            .AddPosition(SpinPath, CurveInterpolation.Linear, (0f, SpinRest))
            .AddRotation(SpinPath, CurveInterpolation.Smooth,
                (0f, Vector3.Zero),
                (DeathLength * 0.35f, new Vector3(DeathTip * 0.6f, 0f, 0f)),
                (DeathLength, new Vector3(DeathTip, 0f, 0f)));
    }

    /// <summary>A steady turn of the body.</summary>
    public static AnimationClip PowerSpin() =>
        new AnimationClip(Hero.PowerAnimation1, PowerLoopLength, WrapMode.Loop)
            .AddRotation(SpinPath, CurveInterpolation.Linear,
                (0f, Vector3.Zero),
                (PowerLoopLength, new Vector3(360f, 0f, 0f)));

    /// <summary>The body bobs toward the view and back.</summary>
    public static AnimationClip PowerBob() =>
        new AnimationClip(Hero.PowerAnimation2, PowerLoopLength, WrapMode.Loop)
            .AddPosition(SpinPath, CurveInterpolation.Smooth,
                (0f, SpinRest),
                (PowerLoopLength * 0.5f, SpinRest + new Vector3(-0.6f, 0f, 0f)),
                (PowerLoopLength, SpinRest));

    /// <summary>The body swells and shrinks.</summary>
    public static AnimationClip PowerPulse() =>
        new AnimationClip(Hero.PowerAnimation3, PowerLoopLength, WrapMode.Loop)
            .AddScale(SpinPath, CurveInterpolation.Smooth,
                (0f, Vector3.One),
                (PowerLoopLength * 0.5f, new Vector3(1.2f)),
                (PowerLoopLength, Vector3.One));
}
