/*
 * Checks the arithmetic that fits a 540 × 960 picture into a window of any shape, with bars on the
 * spare sides. Fit gives the area in whole window pixels, and ScissorFor and Snap then convert
 * reference coordinates with that area's scale and offset.
 */
using Volta.Engine.Raylib.Rendering;

namespace Volta.Game.Tests.App;

public class PictureAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(541, 2000, 0, 519, 541, 962)]
    public void The_picture_takes_whole_window_pixels_inside_the_bars(int windowW, int windowH, int x, int y, int w, int h)
    {
        var area = PictureArea.Fit(windowW, windowH);
        Assert.Equal((x, y, w, h), (area.X, area.Y, area.Width, area.Height));
        Assert.True(area.X + area.Width <= windowW && area.Y + area.Height <= windowH);
    }

    [Fact]
    public void A_clip_box_in_reference_pixels_becomes_window_rows_from_the_bottom()
    {
        // 1080 × 1920 shows each reference pixel as 2 × 2; the box covers rows 200..300 from the top.
        var area = PictureArea.Fit(1080, 1920);
        Assert.Equal((20, 1920 - 600, 200, 200), area.ScissorFor(10, 200, 100, 100));
    }

    [Fact]
    public void A_clip_box_stays_inside_the_picture_and_off_the_bars()
    {
        var area = PictureArea.Fit(1920, 1080);
        var (x, y, w, h) = area.ScissorFor(-50, -50, 2000, 2000);
        Assert.Equal(area.Scissor, (x, y, w, h));
        Assert.Equal((656, 0, 608, 1080), area.Scissor);
    }

    [Theory]
    [InlineData(1080, 1920, 10.3f, 10.5f)]
    [InlineData(540, 960, 10.3f, 10f)]
    [InlineData(1920, 1080, 100.2f, 100.36f)]
    public void Snapping_lands_on_a_whole_window_pixel(int windowW, int windowH, float reference, float snapped)
    {
        var area = PictureArea.Fit(windowW, windowH);
        float s = area.Snap(reference);
        Assert.Equal(snapped, s, 0.02f);
        float pixels = s * area.Scale;
        Assert.Equal(MathF.Round(pixels), pixels, 0.001f);
    }
}
