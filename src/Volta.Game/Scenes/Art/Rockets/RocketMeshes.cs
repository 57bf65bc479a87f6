using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>
/// A rush rocket standing nose up in its own frame: the nozzle at y = 0, the nose tip at <see cref="TipY"/>, the hull
/// round the y axis. Vertex colours carry the paint, so one white material draws it. The flame hangs below y = 0.
/// </summary>
internal static class RocketMeshes
{
    public const float HullRadius = 1.35f;
    public const float HullBottom = 0.6f;
    public const float HullTop = 7.2f;
    public const float TipY = 10.2f;
    public const float FlameLength = 5f;

    private static readonly Mesh Tube = Primitives.Cylinder(0.5f, 1f, 28);
    private static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 28);
    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 18, 12);
    private static readonly Mesh Cube = Primitives.Cube(1f);

    public static Mesh Hull(RocketDesign design)
    {
        var b = new MeshBuilder();
        float length = HullTop - HullBottom;
        float diameter = 2f * HullRadius;
        b.Add(Tube, new Vector3(0, HullBottom + length * 0.5f, 0), Quaternion.Identity, new Vector3(diameter, length, diameter), RocketDesign.Hull);
        // Nose cone in the accent colour, a little wider at its base so the seam reads.
        b.Add(Spike, new Vector3(0, HullTop + (TipY - HullTop) * 0.5f, 0), Quaternion.Identity,
            new Vector3(diameter * 1.02f, TipY - HullTop, diameter * 1.02f), design.Accent);
        // Two bands round the hull.
        foreach (float y in new[] { 2.0f, 6.4f })
            b.Add(Tube, new Vector3(0, y, 0), Quaternion.Identity, new Vector3(diameter * 1.04f, 0.35f, diameter * 1.04f), design.Band);
        // A porthole high up, facing the view above the rider's head.
        b.Add(Ball, new Vector3(0, 5.3f, -HullRadius * 0.92f), Quaternion.Identity, new Vector3(0.95f, 0.95f, 0.4f), RocketDesign.Steel);
        b.Add(Ball, new Vector3(0, 5.3f, -HullRadius * 0.97f), Quaternion.Identity, new Vector3(0.7f, 0.7f, 0.35f), design.Band);
        // Four swept fins at the tail.
        for (int i = 0; i < 4; i++)
        {
            float angle = 45f + 90f * i;
            var turn = EulerMath.ToQuaternion(0f, angle, 0f);
            var outward = Vector3.Transform(new Vector3(HullRadius + 0.55f, 0f, 0f), turn);
            b.Add(Cube, outward + new Vector3(0, 1.3f, 0), turn * EulerMath.ToQuaternion(0f, 0f, -18f),
                new Vector3(1.3f, 2.2f, 0.22f), design.Accent);
        }
        // Nozzle bell under the hull.
        b.Add(Spike, new Vector3(0, 0.25f, 0), Quaternion.Identity, new Vector3(diameter * 0.85f, 0.9f, diameter * 0.85f), RocketDesign.Steel);
        return b.ToMesh(design.Name + "Hull");
    }

    /// <summary>A cone pointing down from y = 0, its base at the nozzle.</summary>
    public static Mesh Flame(float radius, float length) =>
        new MeshBuilder()
            .Add(Spike, new Vector3(0, -length * 0.5f, 0), EulerMath.ToQuaternion(180f, 0f, 0f), new Vector3(2f * radius, length, 2f * radius), Color.White)
            .ToMesh("RocketFlame");

    public static Mesh Glow() => Primitives.Sphere(1f, 16, 10);
}
