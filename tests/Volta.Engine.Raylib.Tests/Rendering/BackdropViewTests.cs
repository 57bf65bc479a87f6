/*
 * Checks that BackdropView returns its clear colour unchanged and that == and != notice a one-step
 * channel change without allocating; a helper varies the colour alone, so nothing else can cause a
 * difference.
 */
using System.Numerics;
using Volta.Engine.Raylib.Rendering;
using Volta.Testing;

namespace Volta.Engine.Raylib.Tests.Rendering;

public class BackdropViewTests
{
    private static BackdropView View(byte r, byte g, byte b, byte a) =>
        new(Matrix4x4.Identity, Matrix4x4.Identity, Vector3.Zero, Vector4.Zero, Vector2.One, new Raylib_cs.Color(r, g, b, a), 540, 960);

    [Theory]
    [InlineData(12, 34, 56, 255)]
    [InlineData(255, 0, 255, 0)]
    [InlineData(0, 0, 0, 1)]
    public void The_clear_colour_comes_back_as_it_went_in(byte r, byte g, byte b, byte a)
    {
        var colour = View(r, g, b, a).Background;
        Assert.Equal((r, g, b, a), (colour.R, colour.G, colour.B, colour.A));
    }

    [Fact]
    public void Views_differing_in_one_channel_of_the_clear_colour_differ_and_comparing_them_allocates_nothing()
    {
        BackdropView kept = View(10, 20, 30, 255), same = View(10, 20, 30, 255), other = View(10, 20, 31, 255);
        Assert.True(kept == same);

        bool equal = false, differs = false;
        // The results leave through locals so the asserts stay outside the measured work, and the
        // closure exists before the counter is first read. A comparison that boxed would show in
        // every run.
        long allocated = AllocationMeter.FewestBytes(() =>
        {
            equal = kept == same;
            differs = kept != other;
        });

        Assert.True(equal);
        Assert.True(differs);
        Assert.Equal(0, allocated);
    }
}
