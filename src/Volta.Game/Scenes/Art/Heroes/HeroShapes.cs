using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>The primitives a hero is built from, at one detail level.</summary>
internal sealed record HeroShapes(Mesh Ball, Mesh Small, Mesh Pill, Mesh Cube, Mesh Tube, Mesh Spike, Mesh Hoop)
{
    public static readonly HeroShapes Close = Make(
        ball: Primitives.Sphere(0.5f, 14, 10),
        small: null,
        Primitives.Capsule(0.5f, 2f, 12, 4),
        Primitives.Cylinder(0.5f, 1f, 16),
        Primitives.Cone(0.5f, 1f, 14),
        Primitives.Torus(1f, 0.08f, 32, 6));

    // In a run the helmet is some 35 pixels across, and beads and feathers a few pixels thick.
    public static readonly HeroShapes Run = Make(
        ball: Primitives.Sphere(0.5f, 12, 8),
        small: Primitives.Sphere(0.5f, 8, 6),
        Primitives.Capsule(0.5f, 2f, 10, 3),
        Primitives.Cylinder(0.5f, 1f, 10),
        Primitives.Cone(0.5f, 1f, 10),
        Primitives.Torus(1f, 0.08f, 24, 5));

    public static HeroShapes For(HeroDetail detail) => detail == HeroDetail.Run ? Run : Close;

    /// <summary>The small parts (beads, eyes, feather blades) are balls too: coarser ones where <paramref name="small"/> is given.</summary>
    private static HeroShapes Make(Mesh ball, Mesh? small, Mesh pill, Mesh tube, Mesh spike, Mesh hoop) =>
        new(ball, small ?? ball, pill, Primitives.Cube(1f), tube, spike, hoop);
}
