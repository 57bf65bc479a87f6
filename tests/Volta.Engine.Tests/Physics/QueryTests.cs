/*
 * Pins down what ray, line and box queries report, how collider bounds follow the transform, and
 * how layer masks are built. The query tests start from Row, three unit boxes on the x axis, whose
 * faces give the expected distances: near spans 2.5 to 3.5, middle 5.5 to 6.5 and far 8.5 to 9.5.
 * Near sits alone on the enemy layer, so a mask can drop it and let a query reach middle. Most
 * queries run without a host step before them, so colliders must be found as soon as they exist.
 */
using System.Numerics;
using Volta.Engine.Physics;
using static Volta.Engine.Tests.Physics.PhysicsFixture;

namespace Volta.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// As a mask bit this is 1 &lt;&lt; 8, or 256; the other boxes stay on layer 0, whose bit is 1.
    /// </summary>
    private const int EnemyLayer = 8;

    /// <summary>Boxes of size 1 on the x axis at x = 3 (enemy layer), 6 and 9.</summary>
    private static GameHost Row(out BoxCollider near, out BoxCollider middle, out BoxCollider far)
    {
        // Far is created first and near second, so a query that answered in creation order would
        // fail the nearest-first checks.
        var host = new GameHost();
        far = Box(host, "far", new Vector3(9, 0, 0));
        near = Box(host, "near", new Vector3(3, 0, 0), layer: EnemyLayer);
        middle = Box(host, "middle", new Vector3(6, 0, 0));
        return host;
    }

    [Fact]
    public void Raycast_reports_the_nearest_volume_with_where_and_how_far()
    {
        var host = Row(out var near, out _, out _);
        // The direction has length 2 on purpose: the distance must still come out as 2.5 world
        // units, not as 1.25 multiples of the direction.
        Assert.True(host.Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), 100f, LayerMask.Everything, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        Assert.Equal(2.5f, hit.Distance, 5);
        Assert.Equal(new Vector3(2.5f, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void Raycast_from_the_other_side_hits_the_facing_side()
    {
        var host = Row(out _, out _, out var far);
        // Far's right face lies at 9.5, so the ray from 20 travels 10.5, and the normal points
        // back towards the ray's origin.
        Assert.True(host.Physics.Raycast(new Vector3(20, 0, 0), -Vector3.UnitX, 100f, LayerMask.Everything, out var hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(10.5f, hit.Distance, 5);
        Assert.Equal(Vector3.UnitX, hit.Normal);
    }

    /// <summary>
    /// The mask picks the layers that can be hit. Without bit 8 the ray goes through near and
    /// reports middle; bit 5 matches no box, so nothing is found.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, "near")]
    [InlineData(1 << EnemyLayer, "near")]
    [InlineData(1 << 0, "middle")]
    [InlineData(~(1 << EnemyLayer), "middle")]
    [InlineData(1 << 5, null)]
    [InlineData(LayerMask.Nothing, null)]
    public void Raycast_sees_only_the_layers_in_the_mask(int mask, string? expected)
    {
        var host = Row(out _, out _, out _);
        bool found = host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, mask, out var hit);
        Assert.Equal(expected is not null, found);
        if (found) Assert.Equal(expected, hit.GameObject.Name);
    }

    /// <summary>
    /// Near's face is at 2.5. The limit is inclusive, so 2.5 hits while 2.4 falls short, and a
    /// length of 0 from outside a box hits nothing.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.5f, true)]
    [InlineData(0f, false)]
    public void Raycast_stops_at_the_maximum_distance(float maxDistance, bool hits)
    {
        var host = Row(out _, out _, out _);
        Assert.Equal(hits, host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, maxDistance, LayerMask.Everything, out _));
    }

    [Fact]
    public void Raycast_starting_inside_a_volume_hits_it_at_distance_zero()
    {
        var host = Row(out var near, out _, out _);
        // Near spans 2.5 to 3.5 in x, so this origin is inside it. The hit point is then the
        // origin itself, not a point on a face.
        var origin = new Vector3(3.2f, 0.1f, 0);
        Assert.True(host.Physics.Raycast(origin, Vector3.UnitX, 100f, LayerMask.Everything, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(origin, hit.Point);
    }

    [Fact]
    public void Triggers_are_hit_unless_left_out()
    {
        var host = Row(out var near, out var middle, out _);
        near.IsTrigger = true;
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, LayerMask.Everything, out var hit));
        Assert.Same(near, hit.Collider);
        // With near left out as a trigger, the same ray carries on to the next solid box.
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, LayerMask.Everything, out hit, includeTriggers: false));
        Assert.Same(middle, hit.Collider);
    }

    /// <summary>
    /// Each state takes near out of the query by another route, and the ray must then reach middle.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("removal pending")]
    [InlineData("parent inactive")]
    public void Raycast_passes_through_volumes_that_take_no_part(string state)
    {
        var host = Row(out var near, out var middle, out _);
        switch (state)
        {
            case "disabled": near.Enabled = false; break;
            case "inactive": near.GameObject.SetActive(false); break;
            // No step follows, so the object is still waiting to be removed when the ray is cast.
            case "removal pending": host.Destroy(near.GameObject); break;
            case "parent inactive":
                var parent = host.CreateObject("group");
                // Near's own active flag is left alone here; the inactive parent must be enough to
                // exclude it.
                near.Transform.SetParent(parent.Transform);
                parent.SetActive(false);
                break;
        }
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, LayerMask.Everything, out var hit));
        Assert.Same(middle, hit.Collider);
    }

    [Fact]
    public void Queries_see_moves_made_since_the_last_step()
    {
        var host = Row(out var near, out _, out _);
        host.Step(Step);
        // No step runs after this move, so the ray finds near only if the query reads current
        // transforms rather than those of the last step. Its lower face is now at y = 4.5.
        near.Transform.Position = new Vector3(0, 5, 0);
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 100f, LayerMask.Everything, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 5);
    }

    /// <summary>
    /// The end point sets the length: 2 stops before near's face at 2.5, 4 ends beyond near, and 12
    /// passes all three boxes but still reports the closest.
    /// </summary>
    [Theory]
    [InlineData(2f, null, 0f)]
    [InlineData(4f, "near", 2.5f)]
    [InlineData(12f, "near", 2.5f)]
    public void Linecast_tests_the_segment_only(float toX, string? expected, float distance)
    {
        var host = Row(out _, out _, out _);
        bool found = host.Physics.Linecast(Vector3.Zero, new Vector3(toX, 0, 0), LayerMask.Everything, out var hit);
        Assert.Equal(expected is not null, found);
        if (!found) return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 5);
    }

    [Fact]
    public void Linecast_respects_the_layer_mask()
    {
        var host = Row(out _, out var middle, out _);
        Assert.True(host.Physics.Linecast(Vector3.Zero, new Vector3(12, 0, 0), LayerMask.Of(0), out var hit));
        Assert.Same(middle, hit.Collider);
    }

    [Fact]
    public void RaycastAll_fills_the_list_nearest_first()
    {
        var host = Row(out var near, out var middle, out var far);
        // The list starts with a stale entry, which has to be gone afterwards: results replace the
        // contents and are not appended.
        var hits = new List<RaycastHit> { default };
        int count = host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 8f, LayerMask.Everything, hits);
        Assert.Equal(2, count);
        Assert.Equal(new[] { near, middle }, hits.Select(h => h.Collider));

        // Reuses the filled list. The first call's limit of 8 stopped short of far's face at 8.5;
        // this one reaches far, while the mask drops near.
        count = host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, LayerMask.Of(0), hits);
        Assert.Equal(new[] { middle, far }, hits.Select(h => h.Collider));
    }

    [Fact]
    public void OverlapBox_lists_the_volumes_touching_the_box()
    {
        var host = Row(out var near, out var middle, out _);
        var found = new List<Collider>();
        // The second vector holds half extents: 4.5 ± 1.1 spans 3.4 to 5.6 and so reaches both
        // near, ending at 3.5, and middle, beginning at 5.5.
        Assert.Equal(2, host.Physics.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(1.1f, 0.1f, 0.1f), LayerMask.Everything, found));
        // Sorted by x before comparing, so the test does not depend on the order in which overlaps
        // are listed.
        Assert.Equal(new Collider[] { near, middle }, found.OrderBy(c => c.Transform.Position.X));
        Assert.Equal(1, host.Physics.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(1.1f, 0.1f, 0.1f), ~LayerMask.Of(EnemyLayer), found));
        // 4.5 ± 0.9 spans 3.6 to 5.4, which fits in the gap between the two boxes.
        Assert.Equal(0, host.Physics.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(0.9f, 0.1f, 0.1f), LayerMask.Everything, found));
    }

    [Fact]
    public void Box_bounds_follow_centre_scale_and_rotation()
    {
        var host = new GameHost();
        var parent = host.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = Box(host, "box", Vector3.Zero, new Vector3(2, 1, 1));
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The mirrored axis must not produce a negative size in the bounds.
        box.Transform.LocalScale = new Vector3(-1, 1, 1);
        box.Center = new Vector3(0, 0.5f, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        var b = box.Bounds;
        // The centre is (1, 0.5, 0) in the parent's space, doubled to (2, 1, 0). The quarter turn
        // swaps the box's x and z sizes, so (2, 1, 1) becomes (1, 1, 2), doubled to (2, 2, 4).
        Assert.Equal(2f, b.Center.X, 4);
        Assert.Equal(1f, b.Center.Y, 4);
        Assert.Equal(0f, b.Center.Z, 4);
        Assert.Equal(2f, b.Size.X, 4);
        Assert.Equal(2f, b.Size.Y, 4);
        Assert.Equal(4f, b.Size.Z, 4);
    }

    /// <summary>
    /// Layer 31 uses the sign bit, so its mask is int.MinValue, and Contains must still see it; no
    /// layers at all give an empty mask.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 8, 9 }, (1 << 8) | (1 << 9))]
    [InlineData(new[] { 31 }, int.MinValue)]
    [InlineData(new int[0], 0)]
    public void LayerMask_of_sets_one_bit_per_layer(int[] layers, int expected)
    {
        Assert.Equal(expected, LayerMask.Of(layers));
        foreach (int layer in layers) Assert.True(LayerMask.Contains(expected, layer));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayerMask_refuses_layers_outside_0_to_31(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(layer));
        // C# uses just the low five bits of a shift count, so 1 << 32 equals 1 and would match a
        // full mask; Contains therefore needs its own range check.
        Assert.False(LayerMask.Contains(LayerMask.Everything, layer));
    }
}
