/*
 * Checks what Instantiate carries over from an unpooled template: name, tag, layer, placement,
 * field values, references and the order of hooks. A test builds a template, copies it and
 * compares the two, with Holder carrying the references and Recorder from LifecycleTests logging
 * the hooks.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

public class CopyTests
{
    internal sealed class Holder : Behaviour
    {
        /// <summary>
        /// Refers to a child of the template, so the copy must point to its own child. Outside
        /// refers to a scene object and has to stay as it is.
        /// </summary>
        public GameObject? Inner;
        public GameObject? Outside;
        public List<GameObject> Parts = new();
        public float[] Times = { 1, 2 };
        public int Value;
    }

    [Fact]
    public void Copy_keeps_the_name_with_a_suffix_and_the_tag_and_layer()
    {
        var host = new GameHost();
        var t = host.CreateTemplate("BeeEnemyLeft");
        t.Tag = "BeeEnemy";
        t.Layer = 8;
        var copy = host.Instantiate(t, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Contains("BeeEnemy", copy.Name);
        Assert.StartsWith("BeeEnemyLeft", copy.Name);
        Assert.NotEqual(t.Name, copy.Name);
        Assert.Equal("BeeEnemy", copy.Tag);
        Assert.Equal(8, copy.Layer);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copy.IsLive);
        Assert.False(t.IsLive);
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy()
    {
        var host = new GameHost();
        var outside = host.CreateObject("scene thing");
        var t = host.CreateTemplate("T");
        var inner = host.CreateTemplate("wing", t.Transform);
        var h = t.AddComponent<Holder>();
        h.Inner = inner;
        h.Outside = outside;
        h.Parts.Add(inner);
        h.Value = 7;

        var copy = host.Instantiate(t).GetComponent<Holder>()!;
        Assert.NotSame(h, copy);
        Assert.Same(copy.GameObject.Transform.GetChild(0).GameObject, copy.Inner);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copy.Inner, copy.Parts[0]);
        Assert.NotSame(h.Parts, copy.Parts);
        Assert.NotSame(h.Times, copy.Times);
        Assert.Equal(7, copy.Value);

        // Writing to the copy's array must leave the template's untouched.
        copy.Times[0] = 99;
        Assert.Equal(1, h.Times[0]);
    }

    [Fact]
    public void Copy_parented_keeps_its_world_placement()
    {
        var host = new GameHost();
        var director = host.CreateObject("director");
        director.Transform.Position = new Vector3(0, 100, 0);
        var t = host.CreateTemplate("coin");
        // The position is in world space: under a parent at y 100 the coin's local y becomes -95.
        // Read as local, it would land at y 105.
        var copy = host.Instantiate(t, new Vector3(5, 5, -3), Quaternion.Identity, director.Transform);
        Assert.Same(director.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(5, 5, -3), copy.Transform.Position);
        host.Destroy(director);
        host.Step(0.016);
        Assert.True(copy.IsRemoved);
    }

    [Fact]
    public void Copies_wake_and_start_like_new_objects()
    {
        var host = new GameHost();
        var t = host.CreateTemplate("r");
        var rec = t.AddComponent<LifecycleTests.Recorder>();
        // A frame with nothing but the template, to show that its hooks stay silent.
        host.Step(0.016);
        Assert.Empty(rec.Calls);
        var copy = host.Instantiate(t).GetComponent<LifecycleTests.Recorder>()!;
        Assert.NotSame(rec.Calls, copy.Calls);
        host.Step(0.016);
        // FixedUpdate is filtered out because it depends on time gathered: two frames of 0.016
        // exceed one physics step of 0.02.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, copy.Calls.Where(c => c != "FixedUpdate"));
    }
}
