/*
 * Checks how the camera maps between world, viewport and screen space, and what it counts as
 * visible. MakeCamera places a camera that looks along +z until it is turned, and the tests
 * compare mapped points through AssertNear. Viewport coordinates run from 0 to 1 with y up, screen
 * coordinates cover 540 by 960 pixels with y down, and in both the third component is the depth in
 * front of the camera.
 */
using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The setup callback runs once the camera is attached, so a test can set the lens in the same
    /// expression.
    /// </summary>
    private static Camera MakeCamera(GameHost host, Vector3 position, Action<Camera>? setup = null)
    {
        var obj = host.CreateObject("Camera");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        setup?.Invoke(camera);
        return camera;
    }

    [Fact]
    public void Points_ahead_map_with_x_right_y_up_and_depth_in_front()
    {
        var camera = MakeCamera(new GameHost(), new Vector3(0, 0, -10));
        // The camera stands 10 units behind the origin, so the origin lands in the middle of the
        // view at depth 10.
        AssertNear(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(Vector3.Zero));

        Vector3 right = camera.WorldToViewportPoint(new Vector3(1, 0, 0));
        Vector3 up = camera.WorldToViewportPoint(new Vector3(0, 1, 0));
        Assert.True(right.X > 0.5f && MathF.Abs(right.Y - 0.5f) < 1e-5f);
        Assert.True(up.Y > 0.5f && MathF.Abs(up.X - 0.5f) < 1e-5f);
    }

    [Fact]
    public void The_top_edge_of_the_field_of_view_is_viewport_one_and_screen_zero()
    {
        var camera = MakeCamera(new GameHost(), Vector3.Zero, c => c.FieldOfView = 90f);
        // With 90° vertically the view is as tall as it is far, and 9:16 as wide.
        Vector3 topRight = new(10f * Camera.Aspect, 10f, 10f);
        AssertNear(new Vector3(1f, 1f, 10f), camera.WorldToViewportPoint(topRight));
        // The same corner is (1, 1) in the viewport but (540, 0) on screen, because screen y
        // counts down from the top.
        AssertNear(new Vector3(540f, 0f, 10f), camera.WorldToScreenPoint(topRight));
        AssertNear(new Vector3(0f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(-10f * Camera.Aspect, -10f, 10f)));
    }

    [Fact]
    public void A_turned_camera_looks_along_its_forward()
    {
        var camera = MakeCamera(new GameHost(), Vector3.Zero);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0); // now looking along +x, with −z to its right
        AssertNear(new Vector3(0.5f, 0.5f, 5f), camera.WorldToViewportPoint(new Vector3(5, 0, 0)));
        Assert.True(camera.WorldToViewportPoint(new Vector3(5, 0, -1)).X > 0.5f);
    }

    /// <summary>
    /// The camera is both moved and turned, so an inverse that left out position or rotation would
    /// show up. The depth passed in must come back as well, in both projections.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 300f, 7f)]
    [InlineData(true, 100f, 300f, 7f)]
    [InlineData(false, 540f, 0f, 20f)]
    [InlineData(true, 270f, 960f, 1f)]
    public void Screen_points_and_world_points_round_trip(bool orthographic, float x, float y, float depth)
    {
        var camera = MakeCamera(new GameHost(), new Vector3(1, 2, -3), c => { c.Orthographic = orthographic; c.OrthographicSize = 4f; });
        camera.Transform.EulerAngles = new Vector3(20, -30, 0);
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        AssertNear(new Vector3(x, y, depth), camera.WorldToScreenPoint(world), 1e-2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_through_a_screen_point_passes_the_world_point_shown_there(bool orthographic)
    {
        var camera = MakeCamera(new GameHost(), new Vector3(0, 5, -10), c => c.Orthographic = orthographic);
        camera.Transform.LookAt(Vector3.Zero);
        Vector3 target = new(1.5f, -0.5f, 2f);
        Vector3 screen = camera.WorldToScreenPoint(target);
        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Vector3 toTarget = target - ray.Origin;
        // Projecting onto the direction gives the distance along the ray, which holds for a
        // direction of length 1. A positive value means the target lies ahead of the ray's origin.
        float along = Vector3.Dot(toTarget, ray.Direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }

    /// <summary>
    /// The box is 1.2 wide, so 0.6 reaches each way. At x = 6.2 its left side is at 5.6, just
    /// within the 5.625 limit, while at x = 8 it starts at 7.4 and is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(0f, 0f, 0.1f, false)]   // nearer than the near plane
    [InlineData(0f, 0f, 2000f, false)]  // past the far plane
    [InlineData(0f, 12f, 10f, false)]   // above the view
    [InlineData(6.2f, 0f, 10f, true)]   // its box pokes in from the right
    [InlineData(8f, 0f, 10f, false)]
    public void Boxes_are_visible_only_where_the_view_reaches(float x, float y, float z, bool expected)
    {
        var camera = MakeCamera(new GameHost(), Vector3.Zero, c => c.FieldOfView = 90f);
        // At 10 units the view reaches 5.625 to each side and 10 up and down.
        Assert.Equal(expected, camera.IsVisible(new Bounds(new Vector3(x, y, z), new Vector3(1.2f, 1.2f, 0.1f))));
    }

    [Fact]
    public void An_orthographic_view_is_as_tall_as_twice_its_size_at_any_distance()
    {
        var camera = MakeCamera(new GameHost(), Vector3.Zero, c => { c.Orthographic = true; c.OrthographicSize = 5f; });
        // Size 5 is half the view's height, so y = 5 is the top edge at depth 50 as at any other.
        AssertNear(new Vector3(0.5f, 1f, 50f), camera.WorldToViewportPoint(new Vector3(0, 5, 50)));
        // The first box tops out at 4.91, within the edge at 5; the next one starts at 5.1 and is
        // wholly above it.
        Assert.True(camera.IsVisible(new Bounds(new Vector3(0, 4.9f, 500), new Vector3(0.02f))));
        Assert.False(camera.IsVisible(new Bounds(new Vector3(0, 5.2f, 500), new Vector3(0.2f))));
    }

    /// <summary>
    /// The tolerance grows with the expected vector's length once that exceeds 1. For the screen
    /// point (100, 300, 7), about 316 long, a tolerance of 1e-2 allows a distance of about 3.2.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
