using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art;

/// <summary>
/// The shaft's two skyscraper walls: thick boxes of steel and glass whose inner faces stand at x = ±<see cref="InnerX"/>,
/// from z = <see cref="FrontZ"/> back to z = <see cref="BackZ"/>, with a cyan neon tube down each shaft-side edge.
/// <para>
/// The facade's texture coordinate u runs up the wall (one unit of u is one repeat of the texture,
/// <see cref="TileHeight"/> world units) and v runs across it, so adding to the material's texture offset along u
/// scrolls the facade down the wall, which reads as climbing.
/// </para>
/// </summary>
public static class WallArt
{
    public const float InnerX = 9.2f;
    public const float Thickness = 6f;
    public const float FrontZ = -2f;
    public const float BackZ = 6f;

    /// <summary>World height of one repeat of the facade texture.</summary>
    public const float TileHeight = WallTexturePainter.AlongUnits;

    private static readonly Lazy<Texture2D> Facade = new(() => WallTexturePainter.Paint(0x3A11), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The facade picture, shared by every wall (read it, do not paint on it). It repeats both ways.</summary>
    public static Texture2D WallTexture() => Facade.Value;

    /// <summary>
    /// A wall named "WallLeft" or "WallRight" whose own renderer draws the facade (unlit: the texture carries its light),
    /// with children "NeonEdge" and "NeonGlow". It is centred on y = 0 and <paramref name="height"/> tall.
    /// </summary>
    public static GameObject BuildWall(GameHost host, Transform? parent, bool left, float height = 140f)
    {
        ArgumentNullException.ThrowIfNull(host);
        var wall = host.CreateObject(left ? "WallLeft" : "WallRight", parent);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = FacadeMesh(left, height);
        renderer.SharedMaterial = new Material(Color.White, "WallFacade") { MainTexture = WallTexture(), Unlit = true };

        var edge = host.CreateObject("NeonEdge", wall.Transform);
        var edgeRenderer = edge.AddComponent<MeshRenderer>();
        edgeRenderer.Mesh = NeonEdgeMesh(left, height);
        edgeRenderer.SharedMaterial = new Material(Color.Lerp(Palette.NeonCyan, Color.White, 0.3f), "NeonEdge") { Unlit = true };

        var glow = host.CreateObject("NeonGlow", wall.Transform);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = NeonGlowMesh(left, height);
        glowRenderer.SharedMaterial = new Material(Color.White, "NeonGlow") { Unlit = true, Additive = true, DoubleSided = true };
        return wall;
    }

    /// <summary>
    /// The wall box in world units (the object stays at the origin). The face towards the camera is brightest at the
    /// shaft and darker outwards; the shaft-side face is in shade. The left wall starts half a repeat further on, so the
    /// two walls never show the same storeys side by side.
    /// </summary>
    internal static Mesh FacadeMesh(bool left, float height)
    {
        float s = left ? -1f : 1f;
        float x0 = s * InnerX, x1 = s * (InnerX + Thickness);
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        float u0 = y0 / TileHeight + (left ? 0.5f : 0f), u1 = y1 / TileHeight + (left ? 0.5f : 0f);
        float across = WallTexturePainter.AcrossUnits;
        float vOut = Thickness / across, vBack = -(BackZ - FrontZ) / across;
        var bright = Color.White;
        var outer = new Color(0.62f, 0.64f, 0.72f);
        var shade = new Color(0.55f, 0.55f, 0.65f);
        var dark = new Color(0.3f, 0.3f, 0.38f);
        var w = new MeshWriter();

        // Front, towards the camera: v = 0 at the shaft-side edge.
        w.Quad(new(x0, y0, FrontZ), new(x0, y1, FrontZ), new(x1, y1, FrontZ), new(x1, y0, FrontZ), -Vector3.UnitZ,
            new(u0, 0), new(u1, 0), new(u1, vOut), new(u0, vOut), bright, bright, outer, outer);
        // The shaft side, continuing the facade round the corner.
        var inward = new Vector3(-s, 0, 0);
        w.Quad(new(x0, y0, FrontZ), new(x0, y1, FrontZ), new(x0, y1, BackZ), new(x0, y0, BackZ), inward,
            new(u0, 0), new(u1, 0), new(u1, vBack), new(u0, vBack), shade, shade, dark, dark);
        // The faces the camera does not see, plain and dark.
        w.Quad(new(x1, y0, FrontZ), new(x1, y1, FrontZ), new(x1, y1, BackZ), new(x1, y0, BackZ), -inward, dark);
        w.Quad(new(x0, y0, BackZ), new(x0, y1, BackZ), new(x1, y1, BackZ), new(x1, y0, BackZ), Vector3.UnitZ, dark);
        w.Quad(new(x0, y1, FrontZ), new(x0, y1, BackZ), new(x1, y1, BackZ), new(x1, y1, FrontZ), Vector3.UnitY, dark);
        w.Quad(new(x0, y0, FrontZ), new(x0, y0, BackZ), new(x1, y0, BackZ), new(x1, y0, FrontZ), -Vector3.UnitY, dark);
        return w.ToMesh(left ? "WallLeft" : "WallRight");
    }

    private static Mesh NeonEdgeMesh(bool left, float height)
    {
        float s = left ? -1f : 1f;
        var w = new MeshWriter();
        var lo = new Vector3(MathF.Min(s * InnerX, s * (InnerX + 0.22f)), -height * 0.5f, FrontZ - 0.2f);
        var hi = new Vector3(MathF.Max(s * InnerX, s * (InnerX + 0.22f)), height * 0.5f, FrontZ + 0.02f);
        w.Block(lo, hi, Color.White, Color.White, new Color(0.7f, 0.7f, 0.7f));
        return w.ToMesh("NeonEdge");
    }

    /// <summary>A soft halo round the neon tube, fading to black (nothing, when added) at its sides.</summary>
    private static Mesh NeonGlowMesh(bool left, float height)
    {
        float s = left ? -1f : 1f;
        float centre = s * (InnerX + 0.11f);
        var glow = Palette.NeonCyan * 0.45f;
        var w = new MeshWriter();
        float z = FrontZ - 0.24f, y0 = -height * 0.5f, y1 = height * 0.5f;
        w.Quad(new(centre - 0.9f, y0, z), new(centre - 0.9f, y1, z), new(centre, y1, z), new(centre, y0, z), -Vector3.UnitZ,
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.Black, Color.Black, glow, glow);
        w.Quad(new(centre, y0, z), new(centre, y1, z), new(centre + 0.9f, y1, z), new(centre + 0.9f, y0, z), -Vector3.UnitZ,
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, glow, glow, Color.Black, Color.Black);
        return w.ToMesh("NeonGlow");
    }
}
