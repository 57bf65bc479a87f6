using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Bench;

/// <summary>One visibility pass: two cameras and 50 cubes, each with a behaviour that hears when it stops being seen.</summary>
[MemoryDiagnoser]
public class VisibilityBenchmarks
{
    private IHostSystem _visibility = null!;

    public sealed class LeaveListener : Behaviour
    {
        public int Count;
        protected internal override void OnBecameInvisible() => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        var host = new GameHost();
        AddCamera(host, new Vector3(0, 0, -10), 0f);
        AddCamera(host, new Vector3(0, 20, -10), 1f);
        for (int i = 0; i < 50; i++)
        {
            var obj = host.CreateObject($"t{i}");
            obj.Transform.Position = new Vector3(i % 10, i / 10, 0);
            obj.AddComponent<MeshRenderer>().Mesh = Primitives.Cube();
            obj.AddComponent<LeaveListener>();
        }
        host.Step(1.0 / 60.0);
        // The pass a frame runs after the late updates, on its own.
        _visibility = host.Visibility;
        for (int i = 0; i < 20; i++) VisibilityPass();
    }

    private static void AddCamera(GameHost host, Vector3 position, float depth)
    {
        var obj = host.CreateObject("Camera");
        obj.Transform.Position = position;
        obj.AddComponent<Camera>().Depth = depth;
    }

    [Benchmark]
    public void VisibilityPass() => _visibility.OnAfterLateUpdate();
}
