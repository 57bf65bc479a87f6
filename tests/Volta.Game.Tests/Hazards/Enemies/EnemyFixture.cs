using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Random;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Enemies;

/// <summary>
/// A bare host with a stand-in hero (an object tagged "Player") and one enemy under test, stepped in 1/60 s frames.
/// Its random source can be scripted, so placements land on known values.
/// </summary>
internal sealed class EnemyFixture
{
    public const double Frame = 1.0 / 60.0;
    public static readonly Vector3 HeroStart = new(10f, -15.39f, -4.1761f);

    public EnemyFixture(bool withHero = true, IRandomSource? random = null)
    {
        Random = random as ScriptedRandom;
        Host = GameSetup.CreateHost(new HostOptions { Seed = 3, Random = random, Mute = true });
        if (!withHero) return;
        Hero = Host.CreateObject("Player");
        Hero.Tag = Tags.Player;
        Hero.Transform.Position = HeroStart;
    }

    public GameHost Host { get; }
    public GameObject? Hero { get; }
    public ScriptedRandom? Random { get; }

    /// <summary>A live enemy object with a solid box and controller <typeparamref name="T"/>; it starts on the next step.</summary>
    public T Spawn<T>(Vector3 at, Action<T>? setup = null, string name = "Enemy") where T : Behaviour, new()
    {
        var obj = Host.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(2f);
        var controller = obj.AddComponent<T>();
        setup?.Invoke(controller);
        return controller;
    }

    public void Step(int frames = 1, double frame = Frame)
    {
        for (int i = 0; i < frames; i++) Host.Step(frame);
    }
}

/// <summary>Answers every draw with a fixed point of its range (0 = low end, 1 = high end) and notes the ranges asked for.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public float Point = 1f;
    public readonly List<(float Min, float Max)> FloatRanges = new();
    public readonly List<(int Min, int Max)> IntRanges = new();

    public float NextFloatInclusive(float min, float maxInclusive)
    {
        FloatRanges.Add((min, maxInclusive));
        return min + (maxInclusive - min) * Point;
    }

    public int NextIntInclusive(int min, int maxInclusive)
    {
        IntRanges.Add((min, maxInclusive));
        return (int)MathF.Round(min + (maxInclusive - min) * Point);
    }

    public int NextIntExclusive(int min, int maxExclusive) => NextIntInclusive(min, Math.Max(min, maxExclusive - 1));

    public double NextDouble() => Math.Min(Point, 0.999999);
}
