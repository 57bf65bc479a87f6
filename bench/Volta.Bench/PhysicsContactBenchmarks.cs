/*
 * Times a physics step under steady contact changes, followed by three spatial queries. Setup lays
 * out the floor, coins, heroes and crates through Box, then runs the benchmark body 400 times to
 * get past the start-up phase. Each call moves the heroes along a sine wave, drives the physics
 * directly rather than through a host frame, and queries the result. The step counter carries on
 * from Setup into the measured calls, so the sway has no jump.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Bench;

/// <summary>
/// One physics step with queries: 40 kinematic heroes swaying over a floor through a row of 150 coin triggers, beside
/// 40 falling crates, so contacts keep beginning and ending; then a ray, a ray through everything and a box overlap.
/// </summary>
[MemoryDiagnoser]
public class PhysicsContactBenchmarks
{
    private GameHost _host = null!;
    private readonly List<Rigidbody> _movers = new();
    /// <summary>
    /// Both result lists are handed to the queries again on each call, so no new list is made per
    /// step.
    /// </summary>
    private readonly List<RaycastHit> _hits = new(64);
    private readonly List<Collider> _overlaps = new(64);
    private int _step;

    /// <summary>Listens to every contact, so the contact callbacks run as they would in a game.</summary>
    public sealed class ContactListener : Behaviour
    {
        /// <summary>
        /// Trigger and solid contacts share the same two counters.
        /// </summary>
        public int Enters, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
        protected internal override void OnCollisionEnter(Collision collision) => Enters++;
        protected internal override void OnCollisionExit(Collision collision) => Exits++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 10));
        // Coins stand 2 units apart at the heroes' height, from x = 0 to 298, so a swaying hero
        // keeps entering and leaving them.
        for (int i = 0; i < 150; i++)
            Box("coin", new Vector3(i * 2f, 3, 0), trigger: true).GameObject.AddComponent<ContactListener>();
        for (int i = 0; i < 40; i++)
        {
            var box = Box("hero", new Vector3(i * 7f, 3, 0));
            var body = box.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            box.GameObject.AddComponent<ContactListener>();
            _movers.Add(body);
        }
        // At z = 3 the unit crates stay clear of the hero and coin row at z = 0; i % 3 staggers
        // their starting heights between 2 and 4.
        for (int i = 0; i < 40; i++)
            Box("crate", new Vector3(i * 7f + 1, 2 + i % 3, 3)).GameObject.AddComponent<Rigidbody>();

        for (int s = 0; s < 400; s++) StepWithQueries();
    }

    private BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false)
    {
        var obj = _host.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    [Benchmark]
    public void StepWithQueries()
    {
        var physics = _host.Physics;
        // One full sway takes about 126 steps (2π / 0.05) and reaches 6 units to either side.
        float x = MathF.Sin(_step++ * 0.05f) * 6f;
        // Positions are set before the step so that it finds contacts at the new places.
        for (int i = 0; i < _movers.Count; i++) _movers[i].Transform.Position = new Vector3(i * 7f + x, 3, 0);
        physics.OnFixedStep(0.02f);
        // The ray runs along the coin row and, at 500 units from x = -5, reaches past the last
        // coin.
        physics.Raycast(new Vector3(-5, 3, 0), Vector3.UnitX, 500f, LayerMask.Everything, out _);
        physics.RaycastAll(new Vector3(-5, 3, 0), Vector3.UnitX, 500f, LayerMask.Everything, _hits);
        physics.OverlapBox(new Vector3(50, 3, 0), new Vector3(20, 1, 1), LayerMask.Everything, _overlaps);
    }
}
