/*
 * Gives a thrown star its mesh, metal material and spin. Blades and Steel also serve the star in
 * ThrowerLook's hand, so changes to them show in both; Steel returns a new material each time,
 * which lets Dress add its emission without touching the other.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>The thrown star: four polished silver blades round a dark hub (2.2 units tip to tip), spinning fast.</summary>
public static class StarLook
{
    private static readonly Lazy<Mesh> BladesMesh = new(MakeBlades);

    public static Mesh Blades => BladesMesh.Value;

    public static Material Steel() => new(Color.White, "StarSteel") { Metallic = 0.85f, Smoothness = 0.9f };

    public static void Dress(GameObject root)
    {
        var steel = Steel();
        steel.SetColor(Material.EmissionColorName, new Color(0.22f, 0.24f, 0.3f));
        Show(root, Blades, steel);
        root.AddComponent<LookSpin>().DegreesPerSecond = 900f;
    }

    private static Mesh MakeBlades()
    {
        var w = new MeshWriter();
        var silver = Color.FromHex("#e3e8f2");
        var edge = Color.FromHex("#9aa3b5");
        for (int i = 0; i < 4; i++)
        {
            // For i = 0 the tip is at (1.1, 0), left near (0.21, 0.27) and right near (0.32,
            // -0.17), so each blade is lopsided; the others are quarter turns of it.
            float a = i * MathF.PI / 2f;
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.1f;
            var left = new Vector2(MathF.Cos(a + 0.9f), MathF.Sin(a + 0.9f)) * 0.34f;
            var right = new Vector2(MathF.Cos(a - 0.5f), MathF.Sin(a - 0.5f)) * 0.36f;
            w.Prism([Vector2.Zero, right, tip, left], -0.08f, 0.08f, i % 2 == 0 ? silver : edge);
        }
        var b = new MeshBuilder();
        b.Add(w.ToMesh("StarBlades"), Color.White);
        // The hub spans z -0.12 to 0.08, standing 0.04 proud of the blades in front and level with
        // them behind.
        b.Add(Tube, new Vector3(0, 0, -0.02f), Euler(90f, 0, 0), new Vector3(0.4f, 0.2f, 0.4f), Color.FromHex("#2b2f3a"));
        return b.ToMesh("Star");
    }
}
