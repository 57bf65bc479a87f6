using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// The night city around the course: two rows of lit towers on either side, a far row beyond the end, a magenta
/// beacon on some roofs. Scenery only: no volumes. The towers' sizes come from a fixed pattern, so the skyline is the
/// same on every start.
/// </summary>
public static class CourseBackdrop
{
    public const string RootName = "Skyline";

    private const float Base = -90f;

    public static GameObject Build(GameHost host)
    {
        var root = host.CreateObject(RootName);
        var near = new Material(new Color(0.8f, 0.8f, 0.95f), "TowerNear") { MainTexture = WallArt.WallTexture(), Unlit = true };
        var far = new Material(new Color(0.55f, 0.5f, 0.78f), "TowerFar") { MainTexture = WallArt.WallTexture(), Unlit = true };
        var beacon = new Material(Palette.NeonMagenta, "TowerBeacon") { Unlit = true };
        var lamp = Primitives.Sphere(1.2f, 10, 6);

        int n = 0;
        for (float z = -60f; z < 380f; z += 26f, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // A fixed jumble: every tower a different width, depth and height.
                int k = n * 7 + (side + 1) * 3;
                float width = 12f + (k * 5 % 9);
                float height = 70f + (k * 37 % 90);
                float gap = 30f + (k * 11 % 14);
                float x = side < 0 ? -gap - width : gap;
                Tower(host, root, Bounds.FromMinMax(new(x, Base, z), new(x + width, Base + height, z + 18f + (k % 5))), near, beacon, lamp, k % 3 == 0);
                float farX = side < 0 ? -gap - 45f - width : gap + 45f;
                Tower(host, root, Bounds.FromMinMax(new(farX, Base, z + 9f), new(farX + width + 6f, Base + height + 50f, z + 30f)), far, beacon, lamp, false);
            }
        }
        for (float x = -140f; x < 140f; x += 28f, n++)
        {
            float height = 90f + (n * 29 % 110);
            Tower(host, root, Bounds.FromMinMax(new(x, Base, 420f), new(x + 24f, Base + height, 440f)), far, beacon, lamp, n % 4 == 0);
        }
        return root;
    }

    private static void Tower(GameHost host, GameObject root, Bounds box, Material facade, Material beacon, Mesh lamp, bool withBeacon)
    {
        var tower = host.CreateObject("Tower", root.Transform);
        tower.Transform.LocalPosition = box.Center;
        var renderer = tower.AddComponent<MeshRenderer>();
        renderer.Mesh = CourseMeshes.Facade(box, "Tower");
        renderer.SharedMaterial = facade;
        if (!withBeacon) return;
        var light = host.CreateObject("Beacon", tower.Transform);
        light.Transform.Position = new Vector3(box.Center.X, box.Max.Y + 1.5f, box.Center.Z);
        var beaconRenderer = light.AddComponent<MeshRenderer>();
        beaconRenderer.Mesh = lamp;
        beaconRenderer.SharedMaterial = beacon;
    }
}
