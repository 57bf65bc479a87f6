using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Animation;

/// <summary>A host with one animated object; frames of 1/16 s so clip times add up exactly.</summary>
internal sealed class AnimationFixture
{
    public const double Frame = 1.0 / 16.0;

    public AnimationFixture()
    {
        Host = new GameHost();
        Hero = Host.CreateObject("hero");
        Player = Hero.AddComponent<ClipPlayer>();
    }

    public GameHost Host { get; }
    public GameObject Hero { get; }
    public ClipPlayer Player { get; }

    public void Frames(int count) => Host.StepFrames(count, Frame);

    /// <summary>Moves the object itself from the origin to (10, 0, 0) over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Slide(string name, float length = 1f, WrapMode wrap = WrapMode.Once,
        CurveInterpolation interpolation = CurveInterpolation.Linear) =>
        new AnimationClip(name, length, wrap).AddPosition("", interpolation, (0f, Vector3.Zero), (length, new Vector3(10, 0, 0)));

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and −q turn alike).</summary>
    public static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
