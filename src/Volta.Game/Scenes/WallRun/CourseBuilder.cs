/*
 * Turns the boxes that WallRunCourse defines into scene objects under one root. Solid makes a part
 * with a collider and a mesh, Ledge an invisible trigger, and Trim a neon strip with no collider,
 * so the glow never affects movement. Tags and layers are set by Build after Solid returns, and
 * they differ by part: walls and the climbing block get both, pillars only the layer, decks
 * neither. Positions and sizes come from the course's bounds, so a change of layout belongs there
 * and not here.
 */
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
/// lip of the drop, a block across the lower deck to climb (also "WallRun"), and the lower deck's pillars (obstacles).
/// </summary>
public static class CourseBuilder
{
    public const string RootName = "Course";

    public static GameObject Build(GameHost host)
    {
        // The root is left at the origin, and Solid relies on that: it writes world-space box
        // centres as local positions.
        var root = host.CreateObject(RootName);
        // Storeys at half the towers' height suit blocks this close; the tint keeps them at night.
        var facade = new Material(new Color(0.78f, 0.78f, 0.92f), "CourseFacade")
        {
            MainTexture = WallArt.WallTexture(), Unlit = true, TextureScale = new Vector2(2f, 2f),
        };
        // Both decks share this material, as the walls, block and pillars share the facade, so
        // changing one at run time changes every part that uses it.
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
            var ledge = Ledge(host, wall.Transform, "Ledge", WallRunCourse.LedgeOn(walls[i]));
            var top = walls[i];
            // One strip runs along each long top edge, reaching 0.09 to either side of the edge
            // and so 0.18 thick. Colours alternate by index: the first wall is cyan, the second
            // magenta, the third cyan.
            foreach (float x in new[] { top.Min.X, top.Max.X })
                Trim(host, ledge.Transform, "NeonEdge", Bounds.FromMinMax(new(x - 0.09f, top.Max.Y - 0.09f, top.Min.Z), new(x + 0.09f, top.Max.Y + 0.09f, top.Max.Z)),
                    i % 2 == 0 ? cyan : magenta);
        }
        var climb = WallRunCourse.ClimbBlock;
        var block = Solid(host, root, "ClimbBlock", climb, CourseMeshes.Facade(climb, "ClimbBlock"), facade);
        block.Tag = WallRunTags.WallRun;
        block.Layer = WallRunTags.ObstacleLayer;
        var climbLedge = Ledge(host, block.Transform, "Ledge", WallRunCourse.ClimbLedge);
        // Only the edge at the lowest Z is lit, across the block's full width.
        Trim(host, climbLedge.Transform, "NeonEdge", Bounds.FromMinMax(new(climb.Min.X, climb.Max.Y - 0.09f, climb.Min.Z - 0.09f),
            new(climb.Max.X, climb.Max.Y + 0.09f, climb.Min.Z + 0.09f)), cyan);

        var drop = Ledge(host, root.Transform, "DropLedge", WallRunCourse.DropLedge);
        var deckTop = WallRunCourse.UpperDeck;
        // The lip straddles the deck's far top edge: it starts 0.3 inside the deck and ends 0.05
        // beyond it, so it can be seen from both above and the front.
        Trim(host, drop.Transform, "NeonLip", Bounds.FromMinMax(new(deckTop.Min.X, deckTop.Max.Y - 0.12f, deckTop.Max.Z - 0.3f),
            new(deckTop.Max.X, deckTop.Max.Y + 0.12f, deckTop.Max.Z + 0.05f)), magenta);

        for (int i = 0; i < WallRunCourse.Pillars.Length; i++)
        {
            var box = WallRunCourse.Pillars[i];
            var pillar = Solid(host, root, $"Pillar{i + 1}", box, CourseMeshes.Facade(box, $"Pillar{i + 1}"), facade);
            pillar.Layer = WallRunTags.ObstacleLayer;
            // Two neon bands a storey apart.
            for (int band = 0; band < 2; band++)
            {
                // For a pillar whose base is at 0, the bands start at 5 and 11. They stand out
                // 0.08 from each side, which keeps their faces off the facade's own.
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
        // Each x is a strip's lower side, so the second is pulled in by 0.3 to end flush with the
        // deck's edge. The kerbs are drawn only and do not stop a runner.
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

    /// <summary>A grab ledge: an unseen trigger box tagged "Ledge" (its neon is drawn by its children).</summary>
    private static GameObject Ledge(GameHost host, Transform parent, string name, Bounds box)
    {
        var ledge = host.CreateObject(name, parent);
        // Set in world space, because the parent may be a wall or block that already sits away
        // from the origin; a local position would add that offset twice.
        ledge.Transform.Position = box.Center;
        ledge.Tag = WallRunTags.Ledge;
        var trigger = ledge.AddComponent<BoxCollider>();
        trigger.Size = box.Size;
        // As a trigger it can be detected without blocking movement.
        trigger.IsTrigger = true;
        return ledge;
    }

    private static GameObject Trim(GameHost host, Transform parent, string name, Bounds box, Material material)
    {
        var obj = host.CreateObject(name, parent);
        // World space again, since strips hang under ledges, pillars or the root.
        obj.Transform.Position = box.Center;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(box.Size);
        renderer.SharedMaterial = material;
        return obj;
    }
}
