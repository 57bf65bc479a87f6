/*
 * Checks when a renderer's loss of view reaches OnBecameInvisible, and which camera counts as the
 * main one. Each test places cameras and cubes in its own GameHost, changes something, then calls
 * Frame so the host can compare what is seen now with what was seen before. LeaveCounter records
 * the hook calls and can destroy its object from inside the hook. Cameras sit at z = -10 looking
 * along +Z, so a cube at the origin is in view and one tens of units to the side is not.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class VisibilityTests
{
    private sealed class LeaveCounter : Behaviour
    {
        public int Count;
        public bool DestroyOnLeave;
        public bool DestroyAtOnce;

        /// <summary>
        /// Counts before destroying, so the call is recorded whichever way the object goes.
        /// DestroyAtOnce wins if both flags are set.
        /// </summary>
        protected internal override void OnBecameInvisible()
        {
            Count++;
            if (DestroyAtOnce) Host.DestroyImmediate(GameObject);
            else if (DestroyOnLeave) Destroy(GameObject);
        }
    }

    private readonly GameHost _host = new();

    private Camera AddCamera(Vector3 position, float depth = 0f)
    {
        var obj = _host.CreateObject("Camera");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    private (GameObject Obj, LeaveCounter Counter, MeshRenderer Renderer) AddThing(Vector3 position, string name = "thing")
    {
        var obj = _host.CreateObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();
        var counter = obj.AddComponent<LeaveCounter>();
        return (obj, counter, renderer);
    }

    private void Frame() => _host.Step(1.0 / 60.0);

    [Fact]
    public void Leaving_the_view_fires_once_on_the_frame_it_happens()
    {
        AddCamera(new Vector3(0, 0, -10));
        var (obj, counter, renderer) = AddThing(Vector3.Zero);
        Frame();
        Assert.True(renderer.IsVisible);
        Assert.Equal(0, counter.Count);

        obj.Transform.Position = new Vector3(0, -40, 0);
        Frame();
        Assert.Equal(1, counter.Count);
        Assert.False(renderer.IsVisible);
        // Two more frames out of view show that the hook answers the change from seen to unseen,
        // not the state of being unseen.
        Frame();
        Frame();
        Assert.Equal(1, counter.Count);

        obj.Transform.Position = Vector3.Zero;
        Frame();
        obj.Transform.Position = new Vector3(0, 40, 0);
        Frame();
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void Something_never_seen_does_not_fire()
    {
        AddCamera(new Vector3(0, 0, -10));
        var (obj, counter, _) = AddThing(new Vector3(100, 0, 0));
        Frame();
        // The jump from x = 100 to x = -100 crosses the view between frames, so no frame ever sees
        // the cube.
        obj.Transform.Position = new Vector3(-100, 0, 0);
        Frame();
        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void Nothing_fires_while_a_second_camera_still_sees_it()
    {
        AddCamera(new Vector3(0, 0, -10));
        var second = AddCamera(new Vector3(0, 50, -10), depth: 1f);
        var (obj, counter, _) = AddThing(Vector3.Zero);
        Frame();

        obj.Transform.Position = new Vector3(0, 50, 0); // out of the first view, inside the second
        Frame();
        Assert.Equal(0, counter.Count);

        // The cube at y = 50 was seen by this camera alone, so switching it off leaves no viewer
        // although the cube has not moved.
        second.Enabled = false;
        Frame();
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void A_camera_that_skips_the_layer_does_not_count_as_seeing()
    {
        AddCamera(new Vector3(0, 0, -10));
        var uiCamera = AddCamera(new Vector3(0, 0, -10), depth: 1f);
        // The mask holds one bit per layer: 1 << 5 lets this camera see layer 5 only.
        uiCamera.CullingMask = 1 << 5;
        var (obj, counter, renderer) = AddThing(Vector3.Zero);
        obj.Layer = 5;
        Frame();
        // The second camera now drops layer 5, but the first still sees the cube, so nothing has
        // left the view.
        uiCamera.CullingMask = 1 << 4;
        Frame();
        Assert.Equal(0, counter.Count);
        Assert.True(renderer.IsVisible); // the first camera sees every layer

        var (other, otherCounter, _) = AddThing(Vector3.Zero, "other");
        other.Layer = 4;
        Frame();
        // Both cubes lose a viewer here, but only the one moved to x = 500 is also lost to the
        // first camera; the other stays at the origin in its view.
        uiCamera.Enabled = false;
        obj.Transform.Position = new Vector3(500, 0, 0);
        Frame();
        Assert.Equal(1, counter.Count);
        Assert.Equal(0, otherCounter.Count);
    }

    [Fact]
    public void Turning_the_renderer_off_counts_as_leaving_the_view()
    {
        AddCamera(new Vector3(0, 0, -10));
        var (_, counter, renderer) = AddThing(Vector3.Zero);
        Frame();
        renderer.Enabled = false;
        Frame();
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Hooks_may_remove_their_objects_at_once_or_at_the_end_of_the_frame()
    {
        AddCamera(new Vector3(0, 0, -10));
        var things = new List<(GameObject Obj, LeaveCounter Counter)>();
        for (int i = 0; i < 4; i++)
        {
            var (obj, counter, _) = AddThing(new Vector3(i, 0, 0), $"t{i}");
            // Cubes 0 and 2 are destroyed inside the hook and 1 and 3 through the deferred
            // Destroy, so the host must cope with its renderers vanishing while it reports them.
            counter.DestroyAtOnce = i % 2 == 0;
            counter.DestroyOnLeave = i % 2 == 1;
            things.Add((obj, counter));
        }
        Frame();
        foreach (var (obj, _) in things) obj.Transform.Position += new Vector3(0, 100, 0);
        Frame();
        Frame();

        Assert.All(things, t => Assert.Equal(1, t.Counter.Count));
        Assert.All(things, t => Assert.True(t.Obj.IsRemoved));
        Assert.Equal(0, _host.Visibility.Registry.Renderers.Count);
    }

    [Fact]
    public void A_copy_of_a_seen_object_starts_unseen()
    {
        AddCamera(new Vector3(0, 0, -10));
        var (obj, _, _) = AddThing(Vector3.Zero);
        Frame();
        // The copy starts out of view at y = 500. Had it inherited the seen state of its source,
        // the next frame would count as leaving and fire the hook.
        var copy = _host.Instantiate(obj, new Vector3(0, 500, 0), Quaternion.Identity);
        Frame();
        Assert.Equal(0, copy.GetComponent<LeaveCounter>()!.Count);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_to_draw()
    {
        var late = AddCamera(Vector3.Zero, depth: 5f);
        var early = AddCamera(Vector3.Zero, depth: -1f);
        Assert.Same(early, _host.Visibility.MainCamera);
        // The tag outranks depth: depth -1 made the other camera main until now. The drawing order
        // below stays by depth, so the untagged camera is still first in the list.
        late.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(late, _host.Visibility.MainCamera);

        var list = new List<Camera>();
        Assert.Equal(2, _host.Visibility.GetActiveCameras(list));
        Assert.Same(early, list[0]);
    }
}
