/*
 * Checks the box arithmetic used for rendering and the fitting of a 540 by 960 reference view into
 * a window. The bounds tests transform, build and grow axis-aligned boxes, while the letterbox
 * tests check scale and offset, then the mapping of points in both directions.
 */
using System.Numerics;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class BoundsMathTests
{
    [Fact]
    public void A_turned_and_moved_box_is_held_by_its_world_box()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 4, 1));
        // With System.Numerics the left factor applies first: scaling gives (4, 8, 2), the quarter
        // turn swaps x and z to (2, 8, 4), and the move comes last.
        var m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10, 0, 0);
        Bounds world = box.TransformedBy(m);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), world.Center) < 1e-4f);
        Assert.Equal(2f, world.Size.X, 4);
        Assert.Equal(8f, world.Size.Y, 4);
        Assert.Equal(4f, world.Size.Z, 4);
    }

    [Fact]
    public void A_box_turned_by_45_degrees_grows_to_hold_its_corners()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        Bounds world = box.TransformedBy(Matrix4x4.CreateRotationY(MathF.PI / 4f));
        // Seen from above, the square of side 2 now shows its diagonal, 2√2 or about 2.83; height
        // is unaffected by a turn around y.
        Assert.Equal(2f * MathF.Sqrt(2f), world.Size.X, 4);
        Assert.Equal(2f, world.Size.Y, 4);
    }

    [Fact]
    public void The_box_around_points_and_encapsulating_a_point()
    {
        Bounds b = BoundsMath.Around([new(1, 2, 3), new(-1, 5, 0), new(0, 0, 0)]);
        Assert.Equal(new Vector3(-1, 0, 0), b.Min);
        Assert.Equal(new Vector3(1, 5, 3), b.Max);
        // No points give the default box instead of an exception.
        Assert.Equal(default, BoundsMath.Around([]));
        b = b.Encapsulate(new Vector3(4, -2, 1));
        Assert.Equal(new Vector3(-1, -2, 0), b.Min);
        Assert.Equal(new Vector3(4, 5, 3), b.Max);
    }
}

/// <summary>
/// The scale is the smaller of width / 540 and height / 960. For 1920 by 1080 that is 1.125, so the
/// view is 607.5 wide and (1920 − 607.5) / 2 = 656.25 remains on each side.
/// </summary>
public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f, 1f)]
    [InlineData(1920, 1080, 656.25f, 0f, 1.125f)]
    [InlineData(1080, 2400, 0f, 240f, 2f)]
    public void The_view_is_as_large_as_fits_and_centred(float w, float h, float ox, float oy, float scale)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(new Letterbox(ox, oy, scale), box);
    }

    [Fact]
    public void Window_points_map_back_to_reference_pixels()
    {
        var box = Letterbox.Fit(1920, 1080);
        Assert.Equal(new Vector2(0, 0), box.WindowToReference(new Vector2(656.25f, 0)));
        Assert.Equal(new Vector2(540, 960), box.WindowToReference(new Vector2(1920 - 656.25f, 1080)));
        // Points in the side bar are not clamped: a negative x tells that the point lies outside
        // the view.
        Assert.True(box.WindowToReference(new Vector2(10, 500)).X < 0f);
        var p = new Vector2(123, 456);
        Assert.Equal(p, box.WindowToReference(box.ReferenceToWindow(p)));
    }
}
