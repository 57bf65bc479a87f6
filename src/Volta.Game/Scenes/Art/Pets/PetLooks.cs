/*
 * Builds a pet as a tree of simple shapes and tunes its motion. Build makes the "Model" child,
 * puts a PetBob on it and hands both to one builder method per pet, which adds parts through Part
 * and Wing and writes the bob, flap and spin settings. Meshes are static and shared between pets,
 * while materials are made anew on every build. Models face −z, so eyes, visor and beak have
 * negative z. PetPortraits relies on Count and Names from here.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.Pets;

/// <summary>
/// The five pets, by pet number: a cyan scout orb with a spinning halo, a red-orange finch, a green firefly with a
/// glowing tail, a violet box robot with an antenna, and a gold star spirit. Each is about a third of a hero tall and
/// is built under a "Model" child that bobs.
/// </summary>
public static class PetLooks
{
    /// <summary>
    /// PetPortraits sizes its picture array and checks its argument by this, so a new pet needs a
    /// higher count, a name, and a case in both Build and PetPortraits.Paint.
    /// </summary>
    public const int Count = 5;
    public const string ModelName = "Model";

    /// <summary>
    /// Indexed by pet number; PetPortraits puts the entry into its texture name, so there must be
    /// Count of them.
    /// </summary>
    public static readonly string[] Names = { "Orb", "Finch", "Firefly", "Bot", "Star" };

    // A pet is seen some 40 pixels across, in runs only: more sides would only cost the rasterizer.
    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 12, 8);
    private static readonly Mesh Cube = Primitives.Cube(1f);
    private static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 10);
    private static readonly Mesh Stick = Primitives.Cylinder(0.5f, 1f, 8);
    private static readonly Mesh Pill = Primitives.Capsule(0.5f, 2f, 10, 3);
    private static readonly Mesh Halo = Primitives.Torus(0.5f, 0.06f, 24, 5);
    private static readonly Lazy<Mesh> StarMesh = new(MakeStar);

    /// <summary>Builds the look of pet <paramref name="pet"/> under <paramref name="root"/> (a template's or a live object's).</summary>
    public static PetBob Build(GameHost host, GameObject root, int pet, bool asTemplate)
    {
        var model = Create(host, ModelName, root.Transform, asTemplate);
        // PetBob.Start records the rest rotation of Wings and Spinner, and Update then indexes
        // those records by Wings.Length. The builders below must therefore fill both, and finish
        // turning the parts, before Start runs.
        var bob = model.AddComponent<PetBob>();
        switch (pet)
        {
            case 0: Orb(host, model, bob, asTemplate); break;
            case 1: Finch(host, model, bob, asTemplate); break;
            case 2: Firefly(host, model, bob, asTemplate); break;
            case 3: Bot(host, model, bob, asTemplate); break;
            // Catches 4 and also any number out of range, so a bad pet number shows the star here,
            // whereas PetPortraits.Of throws.
            default: Star(host, model, bob, asTemplate); break;
        }
        return bob;
    }

    private static void Orb(GameHost host, GameObject model, PetBob bob, bool t)
    {
        Part(host, model, "Shell", Ball, new Vector3(0f), new Vector3(0.9f), Lit("#dff8ff", 0.4f, 0.9f), t);
        // Depths are stacked so that each layer shows: the shell ends at z −0.45, the visor at
        // −0.26 − 0.21 = −0.47 and the eye at −0.45 − 0.04 = −0.49.
        Part(host, model, "Visor", Ball, new Vector3(0f, 0.05f, -0.26f), new Vector3(0.62f, 0.34f, 0.42f), Lit("#0e1630", 0.3f, 0.95f), t);
        Part(host, model, "Eye", Ball, new Vector3(0f, 0.06f, -0.45f), new Vector3(0.2f, 0.14f, 0.08f), Glow("#38e1ff"), t);
        var halo = Part(host, model, "Halo", Halo, new Vector3(0f, 0f, 0f), new Vector3(1.55f), Glow("#38e1ff"), t);
        // About 20 degrees of tilt. PetBob multiplies its spin onto this rest rotation, so the
        // halo turns about its own tilted y axis and the tilt stays put.
        halo.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        bob.Spinner = halo.Transform;
        bob.SpinDegreesPerSecond = 160f;
        bob.BobHeight = 0.25f;
        bob.BobSpeed = 2.6f;
    }

    private static void Finch(GameHost host, GameObject model, PetBob bob, bool t)
    {
        var red = Lit("#ff5a2c", 0f, 0.45f);
        Part(host, model, "Body", Ball, Vector3.Zero, new Vector3(0.8f, 0.72f, 0.95f), red, t);
        Part(host, model, "Belly", Ball, new Vector3(0f, -0.1f, -0.16f), new Vector3(0.58f, 0.5f, 0.6f), Lit("#fff1dc", 0f, 0.4f), t);
        Part(host, model, "Head", Ball, new Vector3(0f, 0.36f, -0.3f), new Vector3(0.5f), red, t);
        var beak = Part(host, model, "Beak", Spike, new Vector3(0f, 0.34f, -0.6f), new Vector3(0.16f, 0.28f, 0.16f), Lit("#ffc93c", 0.2f, 0.6f), t);
        // Turns local +y to −z, so the beak points forward and its y scale, 0.28, is its length.
        // The tail below uses the opposite sign to point back.
        beak.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        Part(host, model, "EyeL", Ball, new Vector3(-0.17f, 0.44f, -0.48f), new Vector3(0.09f), Lit("#101018", 0f, 0.9f), t);
        Part(host, model, "EyeR", Ball, new Vector3(0.17f, 0.44f, -0.48f), new Vector3(0.09f), Lit("#101018", 0f, 0.9f), t);
        var tail = Part(host, model, "Tail", Spike, new Vector3(0f, 0.05f, 0.55f), new Vector3(0.34f, 0.4f, 0.12f), Lit("#c23a1e", 0f, 0.4f), t);
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Left must come first: PetBob turns even entries by +flap and odd ones by −flap, which on
        // opposite sides makes both tips rise and fall together.
        bob.Wings = new[]
        {
            Wing(host, model, "WingL", new Vector3(-0.38f, 0.1f, 0f), new Vector3(-0.3f, 0.08f, 0f), new Vector3(0.62f, 0.36f, 0.08f), Lit("#fff1dc", 0f, 0.4f), t),
            Wing(host, model, "WingR", new Vector3(0.38f, 0.1f, 0f), new Vector3(0.3f, 0.08f, 0f), new Vector3(0.62f, 0.36f, 0.08f), Lit("#fff1dc", 0f, 0.4f), t),
        };
        bob.FlapDegrees = 40f;
        // In radians per second, as BobSpeed is: 16 / 2π is about 2.5 beats a second.
        bob.FlapSpeed = 16f;
        bob.BobHeight = 0.35f;
        bob.BobSpeed = 3.2f;
    }

    private static void Firefly(GameHost host, GameObject model, PetBob bob, bool t)
    {
        var body = Part(host, model, "Body", Pill, new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.28f, 0.36f), Lit("#2fbf5a", 0.5f, 0.85f), t);
        // Lays the capsule along z, so its y scale sets the body's length.
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Part(host, model, "Head", Ball, new Vector3(0f, 0.04f, -0.4f), new Vector3(0.36f), Lit("#1d6e3a", 0.5f, 0.85f), t);
        Part(host, model, "EyeL", Ball, new Vector3(-0.12f, 0.1f, -0.52f), new Vector3(0.12f), Lit("#101018", 0.2f, 0.95f), t);
        Part(host, model, "EyeR", Ball, new Vector3(0.12f, 0.1f, -0.52f), new Vector3(0.12f), Lit("#101018", 0.2f, 0.95f), t);
        Part(host, model, "Lantern", Ball, new Vector3(0f, -0.05f, 0.45f), new Vector3(0.46f), Glow("#f4ff6a"), t);
        // Shares the lantern's centre at about twice its size, and being additive it brightens
        // what it overlaps instead of hiding it.
        Part(host, model, "LanternHalo", Ball, new Vector3(0f, -0.05f, 0.45f), new Vector3(0.9f), GlowSoft("#f4ff6a", 0.22f), t);
        var wingMaterial = new Material(Color.FromHex("#c8f6ffa0"), "FireflyWing") { Transparent = true, Smoothness = 0.9f, DoubleSided = true };
        bob.Wings = new[]
        {
            Wing(host, model, "WingL", new Vector3(-0.14f, 0.2f, -0.05f), new Vector3(-0.32f, 0.1f, 0f), new Vector3(0.64f, 0.3f, 0.03f), wingMaterial, t),
            Wing(host, model, "WingR", new Vector3(0.14f, 0.2f, -0.05f), new Vector3(0.32f, 0.1f, 0f), new Vector3(0.64f, 0.3f, 0.03f), wingMaterial, t),
        };
        bob.FlapDegrees = 30f;
        bob.FlapSpeed = 30f;
        bob.BobHeight = 0.4f;
        bob.BobSpeed = 4f;
    }

    private static void Bot(GameHost host, GameObject model, PetBob bob, bool t)
    {
        Part(host, model, "Body", Cube, Vector3.Zero, new Vector3(0.72f, 0.62f, 0.62f), Lit("#8a5cff", 0.6f, 0.6f), t);
        // The body's front is at z −0.31; the face reaches −0.32 and the eyes −0.355, so neither
        // is buried in the layer behind it.
        Part(host, model, "Face", Cube, new Vector3(0f, 0.04f, -0.3f), new Vector3(0.56f, 0.36f, 0.04f), Lit("#17122e", 0.3f, 0.9f), t);
        Part(host, model, "EyeL", Ball, new Vector3(-0.13f, 0.06f, -0.33f), new Vector3(0.12f, 0.12f, 0.05f), Glow("#5ff3ff"), t);
        Part(host, model, "EyeR", Ball, new Vector3(0.13f, 0.06f, -0.33f), new Vector3(0.12f, 0.12f, 0.05f), Glow("#5ff3ff"), t);
        // Spans y 0.48 ± 0.17, from the body's top at 0.31 to 0.65, where the tip ball overlaps
        // its end.
        Part(host, model, "Antenna", Stick, new Vector3(0f, 0.48f, 0f), new Vector3(0.05f, 0.34f, 0.05f), Lit("#c8ccd8", 0.8f, 0.7f), t);
        Part(host, model, "AntennaTip", Ball, new Vector3(0f, 0.7f, 0f), new Vector3(0.14f), Glow("#ff3b3b"), t);
        var jet = Part(host, model, "Jet", Spike, new Vector3(0f, -0.42f, 0f), new Vector3(0.3f, 0.24f, 0.3f), Lit("#4a4f62", 0.7f, 0.6f), t);
        jet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Part(host, model, "Flame", Ball, new Vector3(0f, -0.62f, 0f), new Vector3(0.22f, 0.34f, 0.22f), Glow("#ff9f1c"), t);
        bob.BobHeight = 0.2f;
        bob.BobSpeed = 5f;
    }

    private static void Star(GameHost host, GameObject model, PetBob bob, bool t)
    {
        // An empty pivot that carries the star and its face, so they turn as one; the aura hangs
        // on the model and does not spin.
        var spinner = Create(host, "Spinner", model.Transform, t);
        // The base is white because MakeStar already gives the mesh its gold.
        var gold = new Material(Color.White, "StarGold") { Metallic = 0.8f, Smoothness = 0.8f };
        gold.SetColor(Material.EmissionColorName, Color.FromHex("#ffc93c") * 0.35f);
        Part(host, spinner, "Star", StarMesh.Value, Vector3.Zero, new Vector3(1f), gold, t);
        Part(host, model, "Aura", Ball, Vector3.Zero, new Vector3(1.25f), GlowSoft("#ffd84a", 0.25f), t);
        // The star's front is at z −0.1, so a 0.08 ball centred at −0.13 stands out of it and
        // stays attached.
        Part(host, spinner, "FaceL", Ball, new Vector3(-0.1f, 0.06f, -0.13f), new Vector3(0.08f), Lit("#2a1a05", 0f, 0.9f), t);
        Part(host, spinner, "FaceR", Ball, new Vector3(0.1f, 0.06f, -0.13f), new Vector3(0.08f), Lit("#2a1a05", 0f, 0.9f), t);
        bob.Spinner = spinner.Transform;
        bob.SpinDegreesPerSecond = 120f;
        bob.BobHeight = 0.3f;
        bob.BobSpeed = 2.2f;
    }

    /// <summary>A wing hinged at its root: the pivot sits at the body, the blade reaches out by <paramref name="reach"/>.</summary>
    private static Transform Wing(GameHost host, GameObject model, string name, Vector3 hinge, Vector3 reach, Vector3 size, Material material, bool t)
    {
        // The pivot keeps scale 1 and is what PetBob rotates; the blade is offset inside it. With
        // a reach of 0.32 and a width of 0.64 the blade's inner edge lies on the hinge, so it
        // swings from the body and not about its own middle.
        var pivot = Create(host, name, model.Transform, t);
        pivot.Transform.LocalPosition = hinge;
        Part(host, pivot, name + "Blade", Cube, reach, size, material, t);
        return pivot.Transform;
    }

    /// <summary>
    /// Leaves rotation untouched and returns the object, so that callers can turn it afterwards.
    /// </summary>
    private static GameObject Part(GameHost host, GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, bool t)
    {
        var obj = Create(host, name, parent.Transform, t);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }

    private static GameObject Create(GameHost host, string name, Transform parent, bool asTemplate) =>
        asTemplate ? host.CreateTemplate(name, parent) : host.CreateObject(name, parent);

    /// <summary>
    /// Nothing is cached: two calls with the same colour give two materials, so keep the result in
    /// a local to share it, as Finch does with its red.
    /// </summary>
    private static Material Lit(string hex, float metallic, float smoothness) =>
        new(Color.FromHex(hex), "Pet" + hex) { Metallic = metallic, Smoothness = smoothness };

    private static Material Glow(string hex)
    {
        var m = new Material(Color.FromHex(hex), "PetGlow" + hex) { Unlit = true };
        m.SetColor(Material.EmissionColorName, Color.FromHex(hex));
        return m;
    }

    /// <summary>
    /// Strength scales the colour that is added to the background, so 0 would add no light.
    /// </summary>
    private static Material GlowSoft(string hex, float strength) =>
        new(Color.FromHex(hex) * strength, "PetAura" + hex) { Unlit = true, Additive = true };

    /// <summary>A plump five-pointed star, 0.9 across, 0.2 thick, facing −z.</summary>
    private static Mesh MakeStar()
    {
        var w = new MeshWriter();
        Span<Vector2> outline = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, even points being tips and odd ones notches:
            // i = 0 gives (0, 0.48) and i = 1, at 126 degrees, about (−0.13, 0.18).
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.48f : 0.22f;
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        w.Prism(outline, -0.1f, 0.1f, Color.FromHex("#ffc93c"));
        return w.ToMesh("PetStar");
    }
}
