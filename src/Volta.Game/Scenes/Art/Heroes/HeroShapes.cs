using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>The primitives a hero is built from, at one detail level.</summary>
internal sealed record HeroShapes(Mesh Ball, Mesh Bead, Mesh Blade, Mesh Pill, Mesh Cube, Mesh Tube, Mesh Spike, Mesh Hoop)
{
    public static readonly HeroShapes Close = new(
        Ball: Primitives.Sphere(0.5f, 14, 10),
        Bead: Primitives.Sphere(0.5f, 14, 10),
        Blade: Primitives.Sphere(0.5f, 14, 10),
        Pill: Primitives.Capsule(0.5f, 2f, 12, 4),
        Cube: Primitives.Cube(1f),
        Tube: Primitives.Cylinder(0.5f, 1f, 16),
        Spike: Primitives.Cone(0.5f, 1f, 14),
        Hoop: Primitives.Torus(1f, 0.08f, 32, 6));

    // In a run the helmet is some 35 pixels across and a feather a few pixels thick.
    public static readonly HeroShapes Run = new(
        Ball: Primitives.Sphere(0.5f, 12, 8),
        Bead: Primitives.Sphere(0.5f, 8, 6),
        Blade: Primitives.Sphere(0.5f, 8, 6),
        Pill: Primitives.Capsule(0.5f, 2f, 10, 3),
        Cube: Primitives.Cube(1f),
        Tube: Primitives.Cylinder(0.5f, 1f, 10),
        Spike: Primitives.Cone(0.5f, 1f, 10),
        Hoop: Primitives.Torus(1f, 0.08f, 24, 5));
}
