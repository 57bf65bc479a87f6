/*
 * Covers the colours and copying of materials, how renderers share them, and the basic rules of
 * lines and text anchors. A renderer's SharedMaterial may be used by several renderers, while
 * reading Material gives that renderer a copy of its own. The tests therefore change one side and
 * check that the other keeps its values.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_colours_read_back_and_unset_ones_have_neutral_values()
    {
        var m = new Material(Color.Red);
        Assert.True(m.HasColor("_Color"));
        Assert.False(m.HasColor("_TintColor"));
        // HasColor tells whether a colour was set, while GetColor answers even when it was not:
        // white for the tint, which leaves a product unchanged, and black for the others, which
        // adds nothing.
        Assert.Equal(Color.White, m.GetColor("_TintColor"));
        Assert.Equal(Color.Black, m.GetColor("_EmissionColor"));
        Assert.Equal(Color.Black, m.GetColor("_Rim"));

        m.SetColor("_Color", Color.Blue);
        m.SetColor("_EmissionColor", Color.Yellow);
        m.SetColor("_Rim", Color.Green);
        // Setting a name a second time replaces its value.
        m.SetColor("_Rim", Color.White);
        Assert.Equal(Color.Blue, m.Color);
        Assert.Equal(Color.Yellow, m.EmissionColor);
        Assert.True(m.HasColor("_EmissionColor") && m.HasColor("_Rim"));
        Assert.Equal(Color.White, m.GetColor("_Rim"));
    }

    [Fact]
    public void A_clone_changes_alone()
    {
        var m = new Material(Color.Red) { TextureScale = new Vector2(2, 3), Metallic = 1f };
        m.SetColor("_Rim", Color.Green);
        var c = m.Clone();
        c.Color = Color.Blue;
        // If the clone shared its store of named colours, this would turn the first material's rim
        // black too.
        c.SetColor("_Rim", Color.Black);
        c.TextureOffset = new Vector2(0.5f, 0);
        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(Color.Green, m.GetColor("_Rim"));
        Assert.Equal(Vector2.Zero, m.TextureOffset);
        Assert.Equal(new Vector2(2, 3), c.TextureScale);
        Assert.Equal(1f, c.Metallic);
    }

    [Fact]
    public void Reading_a_renderers_material_copies_the_shared_one_for_that_renderer_only()
    {
        var host = new GameHost();
        var shared = new Material(Color.White);
        var a = host.CreateObject("a").AddComponent<MeshRenderer>();
        var b = host.CreateObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read makes the copy and keeps it as this renderer's material. Later reads,
        // through either property, return that same instance, so the colour set here is not lost.
        a.Material.Color = Color.Red;
        Assert.Same(a.Material, a.Material);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void A_copy_of_an_object_shares_its_material_until_it_asks_for_its_own()
    {
        var host = new GameHost();
        var template = host.CreateTemplate("enemy");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();
        // Reading Material gives the template its own instance, and that instance is what the copy
        // then shares.
        renderer.Material.Color = Color.Green;

        var copy = host.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(renderer.SharedMaterial, copy.SharedMaterial);
        Assert.Same(renderer.Mesh, copy.Mesh);
        // This read splits the copy off before the colour is written, so the template stays green.
        copy.Material.Color = Color.Red;
        Assert.Equal(Color.Green, renderer.Material.Color);
        Assert.NotSame(renderer.Material, copy.Material);
    }
}

public class LineAndTextTests
{
    [Fact]
    public void A_line_grows_keeps_its_points_and_refuses_indices_past_its_end()
    {
        var host = new GameHost();
        var obj = host.CreateObject("beam");
        obj.Transform.Position = new Vector3(0, 10, 0);
        var line = obj.AddComponent<LineRenderer>();
        line.SetPositions([new(1, 0, 0), new(2, 0, 0)]);
        // Growing keeps the two existing points and fills the new ones with zero; valid indices
        // are now 0 to 4.
        line.PositionCount = 5;
        Assert.Equal(new Vector3(2, 0, 0), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(5, Vector3.One));

        // By default points are taken as world positions, so the object's height of 10 is not
        // added until UseWorldSpace is switched off.
        Assert.Equal(new Vector3(1, 0, 0), line.GetWorldPosition(0));
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(1, 10, 0), line.GetWorldPosition(0));

        line.PositionCount = 1;
        // A single point makes no segment, so there is nothing to draw.
        Assert.False(line.ShouldDraw);
    }

    /// <summary>
    /// Fractions run from the block's upper left corner, with y growing downwards: upper is 0 and
    /// lower is 1.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    public void Anchors_name_the_point_of_the_block(TextAnchor anchor, float x, float y)
    {
        Assert.Equal((x, y), TextMesh.AnchorFraction(anchor));
    }
}
