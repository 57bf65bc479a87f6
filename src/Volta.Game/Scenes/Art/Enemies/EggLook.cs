using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using Volta.Game.Scenes.Art.Textures;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The egg: a white speckled ovoid (2 by 2.8 units), narrower at the top, with a zig-zag crack, rocking as if
/// something inside wants out. A pale glow behind it keeps it clear of the lit windows.
/// </summary>
public static class EggLook
{
    private static readonly Lazy<Mesh> Shell = new(MakeShell);
    private static readonly Lazy<Mesh> Crack = new(MakeCrack);
    private static readonly Lazy<Mesh> Glow = new(() => Halo(2.4f, "EggGlow"));
    private static readonly Lazy<Texture2D> Speckles = new(MakeSpeckles);

    public static void Dress(GameHost host, GameObject root)
    {
        // The glow stays upright on the object itself; the shell rocks on a child.
        Show(root, Glow.Value, Additive(new Color(0.32f, 0.28f, 0.2f), "EggGlow"));
        var shellMaterial = new Material(Color.White, "EggShell") { MainTexture = Speckles.Value, Smoothness = 0.7f };
        var shell = Part(host, root, "Shell", Shell.Value, shellMaterial, new Vector3(0, -1.2f, -0.2f));
        Part(host, shell, "Crack", Crack.Value, Glowing(Color.FromHex("#3a2a1c"), "EggCrack"));
        var rock = shell.AddComponent<LookSwing>();
        rock.Axis = Vector3.UnitZ;
        rock.AmplitudeDegrees = 11f;
        rock.Frequency = 1.6f;
    }

    /// <summary>The shell with its base at the origin (the rocking point), 2.8 tall.</summary>
    private static Mesh MakeShell()
    {
        var shell = Primitives.Sphere(0.5f, 24, 18);
        var vertices = (Vector3[])shell.Vertices.Clone();
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            // Narrower towards the top.
            float taper = 1f - 0.22f * (v.Y + 0.5f);
            vertices[i] = new Vector3(v.X * 2.1f * taper, v.Y * 2.8f + 1.4f, v.Z * 2.1f * taper);
        }
        shell.Vertices = vertices;
        shell.RecalculateNormals();
        return shell;
    }

    private static Mesh MakeCrack()
    {
        var w = new MeshWriter();
        ReadOnlySpan<float> xs = [-0.85f, -0.45f, -0.1f, 0.3f, 0.7f];
        ReadOnlySpan<float> ys = [1.55f, 1.75f, 1.45f, 1.8f, 1.5f];
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            var a = new Vector2(xs[i], ys[i]);
            var c = new Vector2(xs[i + 1], ys[i + 1]);
            var n = Vector2.Normalize(new Vector2(c.Y - a.Y, a.X - c.X)) * 0.06f;
            w.Prism([a + n, c + n, c - n, a - n], -1.0f, -0.9f, Color.White);
        }
        return w.ToMesh("EggCrack");
    }

    /// <summary>Cream shell with brown and grey flecks; wraps around the sphere's seam.</summary>
    private static Texture2D MakeSpeckles()
    {
        const int w = 128, h = 64;
        var canvas = new PixelCanvas(w, h);
        canvas.Fill(Color.FromHex("#fbf6ea"));
        // A fixed pattern, so every egg looks the same in every run.
        uint state = 0x9E3779B9u;
        float Next()
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }
        for (int i = 0; i < 90; i++)
        {
            var centre = new Vector2(Next() * w, 6 + Next() * (h - 12));
            float r = 1.2f + Next() * 2.6f;
            var tone = Next() < 0.6f ? Color.FromHex("#8a5a34") : Color.FromHex("#6d6a78");
            canvas.FillShape(p => Sdf.Circle(p, centre, r), tone);
        }
        return canvas.ToTexture("EggSpeckles", repeat: true);
    }
}
