/*
 * Measures the cost of copying a small object tree and removing the copy again. Build makes the
 * same template in two separate hosts and registers it for copy reuse in only one, so the pool
 * never serves the plain case. Both benchmarks go through CopyAndRemove, and Setup runs it 200
 * times on each host so that first-use work is over before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Bench;

/// <summary>
/// Copying a 10-object template (a root and nine parts, each drawn, the root with a trigger and a script that points
/// at its parts) and removing the copy at the end of the frame, with and without keeping removed copies for reuse.
/// </summary>
[MemoryDiagnoser]
public class CopyBenchmarks
{
    private GameHost _fresh = null!;
    private GameHost _pooled = null!;
    private GameObject _freshTemplate = null!;
    private GameObject _pooledTemplate = null!;

    /// <summary>
    /// Build points Parts and Lead at the template's own children, so the template holds references
    /// into itself besides plain values.
    /// </summary>
    public sealed class Swarm : Behaviour
    {
        public List<GameObject> Parts = new();
        public float[] Phases = new float[9];
        public GameObject? Lead;
        public float Speed = 2f;

        protected internal override void Update() => Transform.Translate(new Vector3(0, -Speed * DeltaTime, 0));
    }

    [GlobalSetup]
    public void Setup()
    {
        (_fresh, _freshTemplate) = Build(pooled: false);
        (_pooled, _pooledTemplate) = Build(pooled: true);
        for (int i = 0; i < 200; i++)
        {
            CopyAndRemove(_fresh, _freshTemplate);
            CopyAndRemove(_pooled, _pooledTemplate);
        }
    }

    private static (GameHost, GameObject) Build(bool pooled)
    {
        var host = new GameHost(new HostOptions { Mute = true });
        var material = new Material();
        var mesh = Primitives.Cube();
        var root = host.CreateTemplate("Swarm");
        var swarm = root.AddComponent<Swarm>();
        root.AddComponent<BoxCollider>().IsTrigger = true;
        root.AddComponent<MeshRenderer>().Mesh = mesh;
        for (int i = 0; i < 9; i++)
        {
            // Parts 0 to 2 hang from the root and the rest from one of those three: part 3 gives 3
            // % 3 = 0 and goes under part 0, part 7 under part 1. The first three must therefore
            // exist before any later part.
            var parent = i < 3 ? root.Transform : root.Transform.GetChild(i % 3);
            var part = host.CreateTemplate("part" + i, parent);
            part.Transform.LocalPosition = new Vector3(i, 0, 0);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            swarm.Parts.Add(part);
        }
        swarm.Lead = swarm.Parts[0];
        if (pooled) host.PoolCopies(root);
        return (host, root);
    }

    private static void CopyAndRemove(GameHost host, GameObject template)
    {
        var copy = host.Instantiate(template, new Vector3(0, 10, 0), Quaternion.Identity);
        host.Destroy(copy);
        // Destroy leaves the removal to the end of the frame, so without this step copies would
        // pile up. The measured time thus includes one whole host frame.
        host.Step(1.0 / 60.0);
    }

    [Benchmark(Baseline = true)]
    public void FreshCopy() => CopyAndRemove(_fresh, _freshTemplate);

    [Benchmark]
    public void PooledCopy() => CopyAndRemove(_pooled, _pooledTemplate);
}
