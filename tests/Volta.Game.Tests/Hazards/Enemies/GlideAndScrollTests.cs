/*
 * Checks two enemies' steady motion, the shade's glide and the texture scroller's offset, by
 * stepping 60 frames to the second and comparing the total with the rate.
 */
using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Enemies;

namespace Volta.Game.Tests.Hazards.Enemies;

public class GlideAndScrollTests
{
    [Theory]
    [InlineData(true, 16f)]
    [InlineData(false, -16f)]
    public void Shadow_glides_16_units_a_second_away_from_its_wall(bool isLeft, float perSecond)
    {
        var f = new EnemyFixture();
        var shade = f.Spawn<ShadeEnemyController>(new Vector3(0f, 5f, -5f), s => s.IsLeft = isLeft);
        f.Step(60);
        Assert.Equal(perSecond, shade.Transform.Position.X, 3);
        Assert.Equal(5f, shade.Transform.Position.Y);
    }

    [Fact]
    public void Shadow_glides_along_its_own_axis()
    {
        var f = new EnemyFixture();
        var shade = f.Spawn<ShadeEnemyController>(Vector3.Zero, s => s.IsLeft = true);
        // A quarter turn about z lays the shade's own x axis along world y, so half a second at 16
        // units a second shows up as 8 units of height and no sideways travel.
        shade.Transform.Rotation = EulerMath.ToQuaternion(0f, 0f, 90f);
        f.Step(30);
        Assert.Equal(0f, shade.Transform.Position.X, 3);
        Assert.Equal(8f, MathF.Abs(shade.Transform.Position.Y), 3);
    }

    [Fact]
    public void Texture_scroller_moves_the_picture_by_its_rate_each_second()
    {
        var f = new EnemyFixture();
        var scroller = f.Spawn<TextureScroll>(Vector3.Zero, s => s.UvAnimationRate = new Vector2(0.5f, -1f));
        var renderer = scroller.GameObject.AddComponent<MeshRenderer>();
        // The renderer is attached after the spawn, so the scroller has to find it on a later
        // frame.
        renderer.SharedMaterial = new Material();
        f.Step(60);
        Assert.Equal(0.5f, renderer.Material.TextureOffset.X, 3);
        // The offset runs on past one whole picture without wrapping, or -1 would read as 0.
        Assert.Equal(-1f, renderer.Material.TextureOffset.Y, 3);
    }
}
