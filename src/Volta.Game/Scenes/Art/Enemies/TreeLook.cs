using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// A tree growing sideways out of the wall: a steel bracket, a brown trunk and three green cones pointing into the
/// shaft, lighter at their tips. The mesh starts at the object (the wall) and reaches about 6 units along +x for
/// the left wall, −x for the right.
/// </summary>
public static class TreeLook
{
    public const float Reach = 6f;

    private static readonly Color Trunk = Color.FromHex("#7a4a24");
    private static readonly Color Needle = Color.FromHex("#1f8a3a");
    private static readonly Color NeedleTip = Color.FromHex("#8ce99a");
    private static readonly Lazy<Mesh> Tree = new(MakeTree);
    private static readonly Lazy<Mesh> TreeMirrored = new(() => Mirrored(Tree.Value, "TreeMirrored"));

    public static void Dress(GameObject root, bool growsRight) =>
        Show(root, growsRight ? Tree.Value : TreeMirrored.Value, Painted("Tree", 0.35f));

    private static Mesh MakeTree()
    {
        var b = new MeshBuilder();
        b.Add(Cube, new Vector3(0.2f, 0f, 0f), Quaternion.Identity, new Vector3(0.6f, 1.6f, 1.6f), Palette.WallSteel);
        b.Add(Tube, new Vector3(2.2f, 0f, 0f), AroundZ(90f), new Vector3(0.5f, 4.2f, 0.5f), Trunk);
        // Cones lying along +x, overlapping like a pine on its side; the tips get the light colour.
        var cone = GradedCone();
        for (int i = 0; i < 3; i++)
        {
            float size = 1f - i * 0.22f;
            b.Add(cone, new Vector3(2.0f + i * 1.35f, 0f, 0f), AroundZ(-90f), new Vector3(2.2f * size, 2.6f * size, 2.2f * size), Color.White);
        }
        return b.ToMesh("Tree");
    }

    private static Mesh GradedCone()
    {
        var cone = Spike.Clone("TreeCone");
        var colors = new Color[cone.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            float t = Math.Clamp(cone.Vertices[i].Y + 0.5f, 0f, 1f);
            colors[i] = new Color(Needle.R + (NeedleTip.R - Needle.R) * t, Needle.G + (NeedleTip.G - Needle.G) * t, Needle.B + (NeedleTip.B - Needle.B) * t);
        }
        cone.Colors = colors;
        return cone;
    }
}
