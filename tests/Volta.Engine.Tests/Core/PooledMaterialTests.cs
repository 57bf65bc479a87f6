/*
 * Checks how a pooled copy's own material is recycled and how Material.CopyFrom fills one material
 * from another. Glow builds a template with a distinctive shared material. TintAndRemove then
 * takes a copy through one life: it reads the copy's own material, spoils it, and destroys the
 * copy. The pooling tests instantiate again and compare references as well as looks, because a
 * recycled material must be the same object yet carry nothing from its earlier life. The last two
 * tests call CopyFrom directly, without a host.
 */
using System.Numerics;
using System.Reflection;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Core;

public class PooledMaterialTests
{
    private static GameObject Glow(GameHost host, bool pooled)
    {
        var t = host.CreateTemplate("Glow");
        var renderer = t.AddComponent<MeshRenderer>();
        var shared = new Material(Color.FromHex("#ff8800"), "glow") { Additive = true };
        shared.SetColor(Material.EmissionColorName, Color.White);
        renderer.SharedMaterial = shared;
        if (pooled) host.PoolCopies(t);
        return t;
    }

    /// <summary>
    /// Reading Material gives the copy its own instance, so the changes here leave the shared one
    /// alone. The step after Destroy lets the removal finish, so the next Instantiate can take this
    /// copy back. The returned reference lets a caller check identity later.
    /// </summary>
    private static Material TintAndRemove(GameHost host, GameObject template)
    {
        var copy = host.Instantiate(template);
        var own = copy.GetComponent<MeshRenderer>()!.Material;
        own.Color = Color.Black;
        own.SetColor("_Rim", Color.White);
        own.Smoothness = 0.9f;
        host.Destroy(copy);
        host.Step(1.0 / 60.0);
        return own;
    }

    [Fact]
    public void A_reused_copy_refills_the_material_it_made_before_with_the_shared_ones_look()
    {
        var host = new GameHost();
        var template = Glow(host, pooled: true);
        var shared = template.GetComponent<MeshRenderer>()!.SharedMaterial!;
        var earlier = TintAndRemove(host, template);

        var renderer = host.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(shared, renderer.SharedMaterial);
        var own = renderer.Material;

        // Identity shows that the old instance was refilled; a newly made material with the same
        // look would fail here.
        Assert.Same(earlier, own);
        Assert.NotSame(shared, own);
        Assert.Equal((shared.Color, shared.Smoothness, shared.Additive), (own.Color, own.Smoothness, own.Additive));
        Assert.Equal(Color.White, own.EmissionColor);
        // "_Rim" was set only in the earlier life, so finding it here would mean that the refill
        // merged colours instead of replacing them.
        Assert.False(own.HasColor("_Rim"));
        Assert.Equal(Color.FromHex("#ff8800"), shared.Color);
    }

    [Fact]
    public void Copies_never_share_a_recycled_material()
    {
        var host = new GameHost();
        var template = Glow(host, pooled: true);
        TintAndRemove(host, template);
        var reused = host.Instantiate(template);
        // A fresh copy of the reused object is made field by field: it must not take the spare along.
        var ofReused = host.Instantiate(reused);
        // The single removed copy already went to the first Instantiate, so this one must get a
        // material from elsewhere.
        var another = host.Instantiate(template);

        var materials = new[] { reused, ofReused, another }.Select(o => o.GetComponent<MeshRenderer>()!.Material).ToArray();
        // Comparing by reference matters because the three materials look the same; only distinct
        // instances count as three.
        Assert.Equal(3, materials.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Copying_from_another_material_takes_every_field()
    {
        var source = new Material(Color.FromHex("#123456"), "source")
        {
            MainTexture = new Texture2D(2, 2),
            TextureOffset = new Vector2(0.5f, 0.25f),
            TextureScale = new Vector2(2, 3),
            Unlit = true,
            Transparent = true,
            Additive = true,
            DoubleSided = true,
            Metallic = 0.7f,
            Smoothness = 0.1f,
        };
        source.SetColor(Material.TintColorName, Color.FromHex("#abcdef"));
        source.SetColor(Material.EmissionColorName, Color.FromHex("#fedcba"));
        source.SetColor("_Rim", Color.White);
        var target = new Material();
        // A colour the source lacks shows whether CopyFrom clears the target's own entries before
        // taking the source's.
        target.SetColor("_Old", Color.Black);

        target.CopyFrom(source);

        // Reflection also covers fields added to Material later, but such a field is tested
        // properly only if the source above gives it a value other than its default.
        foreach (var field in typeof(Material).GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
        {
            object? a = field.GetValue(source), b = field.GetValue(target);
            // Collections are compared element by element, since the target may hold its own
            // collection with equal contents. A string is also enumerable, so it is kept out and
            // compared as a plain value.
            if (a is System.Collections.IEnumerable list && a is not string)
                Assert.Equal(list.Cast<object>(), ((System.Collections.IEnumerable)b!).Cast<object>());
            else Assert.Equal(a, b);
        }
        Assert.False(target.HasColor("_Old"));
    }

    [Fact]
    public void Copying_from_nothing_makes_a_plain_white_material()
    {
        var target = new Material(Color.Black, "dark") { Unlit = true, Metallic = 1f };
        target.SetColor(Material.TintColorName, Color.Black);
        target.CopyFrom(null);
        // A new Material serves as the expected value, so this test need not repeat the defaults.
        var plain = new Material();
        Assert.Equal((plain.Color, plain.Unlit, plain.Metallic, plain.Smoothness, plain.TintColor, plain.Name),
            (target.Color, target.Unlit, target.Metallic, target.Smoothness, target.TintColor, target.Name));
        Assert.False(target.HasColor(Material.TintColorName));
    }
}
