/*
 * Compares the frame cost of an empty host with that of a host holding 500 falling trigger boxes.
 * Setup builds both and steps them ahead, so the benchmarks time a single further step of a scene
 * already in motion. The busy scene keeps its state from call to call, and Faller's wrap keeps it
 * populated however many frames are run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Bench;

/// <summary>One frame of the bare engine: an empty scene, and 500 moving objects with box triggers.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private GameHost _empty = null!;
    private GameHost _busy = null!;

    /// <summary>Falls down the shaft and wraps back to the top, like scenery.</summary>
    public sealed class Faller : Behaviour
    {
        public float Speed;

        protected internal override void Update()
        {
            Transform.Translate(new Vector3(0, -Speed * DeltaTime, 0));
            // The shaft is 120 units tall, so a mover at speed 40 comes round in about 3 seconds
            // and one at speed 10 in about 12.
            if (Transform.Position.Y < -60f) Transform.Position = Transform.Position with { Y = 60f };
        }

        /// <summary>
        /// Empty on purpose: contacts have a callback to reach, but its body adds no work.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        _empty = new GameHost();
        _empty.StepFrames(120);

        _busy = new GameHost();
        // The fixed seed gives the same positions and speeds on every run, which keeps results
        // comparable.
        var random = new Volta.Engine.Random.SeededRandom(3);
        for (int i = 0; i < 500; i++)
        {
            var o = _busy.CreateObject("mover" + i);
            o.Tag = i % 2 == 0 ? "enemy" : "Coin";
            o.Transform.Position = new Vector3(random.NextFloatInclusive(-9, 9), random.NextFloatInclusive(-60, 60), -5);
            var box = o.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1.5f, 1.5f, 1.5f);
            // Every fifth mover, 100 in all, carries a kinematic body; the other 400 are bare
            // triggers moved by their transform.
            if (i % 5 == 0) o.AddComponent<Rigidbody>().IsKinematic = true;
            o.AddComponent<Faller>().Speed = random.NextFloatInclusive(10, 40);
        }
        _busy.StepFrames(300);
    }

    [Benchmark]
    public void EmptySceneFrame() => _empty.Step(1.0 / 60.0);

    [Benchmark]
    public void FiveHundredMoversWithTriggersFrame() => _busy.Step(1.0 / 60.0);
}
