using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// The course's solid parts: two rooftop decks, three runnable walls of steel and glass (tagged "WallRun", on the
/// obstacle layer so the camera keeps out of them) with neon grab ledges along their tops (tagged "Ledge"), the neon
/// lip of the drop, and the lower deck's pillars (obstacles).
/// </summary>
public static class CourseBuilder
{
    public const string RootName = "Course";

    public static GameObject Build(GameHost host)
    {
        var root = host.CreateObject(RootName);
        var facade = new Material(Color.White, "CourseFacade") { MainTexture = WallArt.WallTexture(), Unlit = true };
        var deck = new Material(Color.White, "CourseDeck") { MainTexture = DeckTexture.Get(), Smoothness = 0.55f, Metallic = 0.3f };
        var cyan = new Material(Palette.NeonCyan, "NeonCyan") { Unlit = true };
        var magenta = new Material(Palette.NeonMagenta, "NeonMagenta") { Unlit = true };

        Deck(host, root, "UpperDeck", WallRunCourse.UpperDeck, deck);
        Deck(host, root, "LowerDeck", WallRunCourse.LowerDeck, deck);

        var walls = WallRunCourse.RunWalls;
        for (int i = 0; i < walls.Length; i++)
        {
            var wall = Solid(host, root, $"RunWall{i + 1}", walls[i], CourseMeshes.Facade(walls[i], $"RunWall{i + 1}"), facade);
            wall.Tag = WallRunTags.WallRun;
            wall.Layer = WallRunTags.ObstacleLayer;
            Ledge(host, wall.Transform, "Ledge", WallRunCourse.LedgeOn(walls[i]), i % 2 == 0 ? cyan : magenta);
        }
        Ledge(host, root.Transform, "DropLedge", WallRunCourse.DropLedge, magenta);

        for (int i = 0; i < WallRunCourse.Pillars.Length; i++)
        {
            var box = WallRunCourse.Pillars[i];
            var pillar = Solid(host, root, $"Pillar{i + 1}", box, CourseMeshes.Facade(box, $"Pillar{i + 1}"), facade);
            pillar.Layer = WallRunTags.ObstacleLayer;
            // Two neon bands a storey apart.
            for (int band = 0; band < 2; band++)
            {
                float y = box.Min.Y + 5f + band * 6f;
                Trim(host, pillar.Transform, "NeonBand", Bounds.FromMinMax(new(box.Min.X - 0.08f, y, box.Min.Z - 0.08f),
                    new(box.Max.X + 0.08f, y + 0.35f, box.Max.Z + 0.08f)), band == 0 ? magenta : cyan);
            }
        }
        return root;
    }

    private static void Deck(GameHost host, GameObject root, string name, Bounds box, Material material)
    {
        Solid(host, root, name, box, CourseMeshes.Slab(box, DeckTexture.Tile, name), material);
        // A cyan kerb along both long edges.
        var cyan = new Material(Palette.NeonCyan, "NeonKerb") { Unlit = true };
        foreach (float x in new[] { box.Min.X, box.Max.X - 0.3f })
            Trim(host, root.Transform, name + "Kerb", Bounds.FromMinMax(new(x, box.Max.Y, box.Min.Z), new(x + 0.3f, box.Max.Y + 0.12f, box.Max.Z)), cyan);
    }

    private static GameObject Solid(GameHost host, GameObject root, string name, Bounds box, Mesh mesh, Material material)
    {
        var obj = host.CreateObject(name, root.Transform);
        obj.Transform.LocalPosition = box.Center;
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = box.Size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }

    /// <summary>A glowing strip that is also a grab ledge: a trigger box tagged "Ledge".</summary>
    private static void Ledge(GameHost host, Transform parent, string name, Bounds box, Material material)
    {
        var ledge = Trim(host, parent, name, box, material);
        ledge.Tag = WallRunTags.Ledge;
        var trigger = ledge.AddComponent<BoxCollider>();
        trigger.Size = box.Size;
        trigger.IsTrigger = true;
    }

    private static GameObject Trim(GameHost host, Transform parent, string name, Bounds box, Material material)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.Position = box.Center;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(box.Size);
        renderer.SharedMaterial = material;
        return obj;
    }
}
