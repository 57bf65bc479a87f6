/*
 * Dresses an enemy's root object as a drifting dark figure: the smoke-textured slab goes on the
 * root itself, the aura and eyes become its children, and the eye glow hangs from the eyes so that
 * it bobs with them. Dress is the way in; the slab, eye and aura meshes and the smoke texture are
 * built on first use and shared by later calls, while each call makes its own materials.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Scenes.Art.Meshes;
using Volta.Game.Scenes.Art.Textures;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The shadow: a tall dark see-through slab (3 by 4 units) with a rounded top and a ragged hem, smoke drifting up
/// through it, and two slanted glowing eyes inside a faint violet aura.
/// </summary>
public static class ShadeLook
{
    private static readonly Lazy<Mesh> Slab = new(MakeSlab);
    private static readonly Lazy<Mesh> Eyes = new(MakeEyes);
    private static readonly Lazy<Mesh> Aura = new(() => Halo(3.2f, "ShadeAura"));
    private static readonly Lazy<Texture2D> Smoke = new(MakeSmoke);

    public static void Dress(GameHost host, GameObject root, bool glidingRight)
    {
        var slabMaterial = SeeThrough(new Color(0.2f, 0.14f, 0.32f, 0.8f), "ShadeSlab");
        slabMaterial.MainTexture = Smoke.Value;
        slabMaterial.Unlit = true;
        Show(root, Slab.Value, slabMaterial);
        var drift = root.AddComponent<TextureScroll>();
        drift.UvAnimationRate = new Vector2(0f, -0.7f);
        // The aura lies behind the slab's back face at z 0.3, while the eye mesh ends up at z
        // -0.41 to -0.35, just clear of the front face at -0.3.
        Part(host, root, "Aura", Aura.Value, Additive(new Color(0.35f, 0.12f, 0.55f), "ShadeAura"), new Vector3(0, 0.3f, 0.4f));
        // The eyes look the way it glides.
        var eyes = Part(host, root, "Eyes", Eyes.Value, Glowing(Color.FromHex("#fff36b"), "ShadeEyes"),
            new Vector3(glidingRight ? 0.3f : -0.3f, 0.8f, -0.05f));
        var glow = Part(host, eyes, "EyeGlow", Halo(0.9f, "ShadeEyeGlow"), Additive(new Color(1f, 0.55f, 0.2f), "ShadeEyeGlow"),
            new Vector3(0, 0, 0.02f));
        glow.Transform.LocalScale = new Vector3(1.6f, 0.7f, 1f);
        var bob = eyes.AddComponent<LookBob>();
        bob.Height = 0.12f;
        bob.Frequency = 1.2f;
    }

    /// <summary>
    /// Odd hem spikes are 0.5 longer and sit 0.25 lower, half the extra length, so the bases all
    /// stay at y -1.6, just inside the cube's bottom at -1.7, and the tips hang at -2.5 or -3.
    /// </summary>
    private static Mesh MakeSlab()
    {
        var b = new MeshBuilder();
        var white = Color.White;
        b.Add(Cube, new Vector3(0, -0.1f, 0), Quaternion.Identity, new Vector3(3f, 3.2f, 0.6f), white);
        // This cylinder is turned to lie along z and centred on the cube's top edge, so its upper
        // half forms the dome.
        b.Add(Tube, new Vector3(0, 1.5f, 0), Euler(90f, 0, 0), new Vector3(3f, 0.6f, 1.6f), white);
        // Ragged hem: four points hanging below.
        for (int i = 0; i < 4; i++)
            b.Add(Spike, new Vector3(-1.12f + i * 0.75f, -2.05f - (i % 2) * 0.25f, 0), AroundZ(180f), new Vector3(0.75f, 0.9f + (i % 2) * 0.5f, 0.55f), white);
        return b.ToMesh("ShadeSlab");
    }

    private static Mesh MakeEyes()
    {
        var w = new MeshWriter();
        for (int side = -1; side <= 1; side += 2)
        {
            // Only the slant changes sign with the side, so both outlines run in the same order,
            // with inner ends high and outer ends low.
            float x = side * 0.62f;
            w.Prism([new(x - 0.38f, side * 0.12f), new(x + 0.38f, -side * 0.12f), new(x + 0.3f, -side * 0.12f - 0.22f), new(x - 0.34f, side * 0.12f - 0.2f)],
                -0.36f, -0.3f, Color.White);
        }
        return w.ToMesh("ShadeEyes");
    }

    /// <summary>Streaks of lighter smoke on a dark ground; repeats so it can drift.</summary>
    private static Texture2D MakeSmoke()
    {
        const int size = 64;
        var canvas = new PixelCanvas(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size * MathF.Tau, v = y / (float)size * MathF.Tau;
                // Whole-number multiples of u and v let the pattern meet itself at the edges when
                // it repeats. n stays within 0 to 1; at x = y = 0 it is 0.5, giving k 0.675.
                float n = 0.5f + 0.25f * MathF.Sin(u * 2f + MathF.Sin(v * 3f) * 1.5f) + 0.25f * MathF.Sin(v * 2f + u * 3f);
                float k = 0.35f + 0.65f * n;
                canvas[x, y] = new Color(k, k * 0.9f, k * 1.1f > 1f ? 1f : k * 1.1f, 0.75f + 0.25f * n);
            }
        return canvas.ToTexture("ShadeSmoke", repeat: true);
    }
}
