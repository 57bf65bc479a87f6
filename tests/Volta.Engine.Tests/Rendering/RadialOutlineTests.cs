using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class RadialOutlineTests
{
    [Fact]
    public void A_full_turn_runs_round_every_corner_back_to_the_top()
    {
        Span<Vector2> points = stackalloc Vector2[6];
        int n = RadialOutline.Build(new Vector2(100, 200), 1f, points);
        Assert.Equal(6, n);
        Assert.Equal(new Vector2(50, 0), points[0]);
        Assert.Equal(new Vector2(100, 0), points[1]);
        Assert.Equal(new Vector2(100, 200), points[2]);
        Assert.Equal(new Vector2(0, 200), points[3]);
        Assert.Equal(Vector2.Zero, points[4]);
        AssertNear(new Vector2(50, 0), points[5]);
    }

    [Theory]
    [InlineData(0.25f, 3, 100f, 50f)]  // a quarter turn of a square ends at the middle of its right edge
    [InlineData(0.125f, 2, 100f, 0f)]  // an eighth ends exactly at the top-right corner, which is not repeated
    [InlineData(0.5f, 4, 50f, 100f)]   // half ends at the bottom centre
    [InlineData(0.75f, 5, 0f, 50f)]
    public void The_hand_turns_clockwise_from_the_top_centre(float amount, int count, float endX, float endY)
    {
        Span<Vector2> points = stackalloc Vector2[6];
        int n = RadialOutline.Build(new Vector2(100, 100), amount, points);
        Assert.Equal(count, n);
        Assert.Equal(new Vector2(50, 0), points[0]);
        AssertNear(new Vector2(endX, endY), points[n - 1]);
    }

    [Fact]
    public void A_tall_rectangle_reaches_its_first_corner_early()
    {
        // From the centre of 100 × 200 the top-right corner lies about 26.6° round from straight up.
        Span<Vector2> points = stackalloc Vector2[6];
        int n = RadialOutline.Build(new Vector2(100, 200), 0.1f, points);
        Assert.Equal(3, n);
        Assert.Equal(new Vector2(100, 0), points[1]);
        Assert.Equal(100f, points[2].X, 3);
        Assert.InRange(points[2].Y, 0f, 100f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void Nothing_to_draw_gives_no_points(float amount)
    {
        Span<Vector2> points = stackalloc Vector2[6];
        Assert.Equal(0, RadialOutline.Build(new Vector2(10, 10), amount, points));
        Assert.Equal(0, RadialOutline.Build(Vector2.Zero, 0.5f, points));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
