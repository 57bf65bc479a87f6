using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.City;

/// <summary>
/// The night city behind and below the shaft, from far to near: the sky with its stars and moon (z ≈ 75), three rows
/// of towers with mist at their feet (z 52, 42 and 32), banks of clouds (z 18 to 26) and drifting lights (z 10 to 16),
/// and the rooftop the hero starts on. Everything is drawn unlit in its own colours except the rooftop's props, and
/// far rows lean towards the sky's violet, which gives the haze of distance.
/// </summary>
public static class CityBackdrop
{
    /// <summary>Where the rooftop's surface sits: the hero's starting spot at the right wall.</summary>
    /// <summary>The roof's surface sits at the hero's feet where it stands at the start, so it is seen from the first frame.</summary>
    public static readonly Vector3 RooftopPosition = new(10f, -21.3f, -4f);

    /// <summary>
    /// Clouds and lights repeat every this many units along x: the strips are made to be moved sideways and stepped back
    /// by exactly this much.
    /// </summary>
    public const float DriftPeriod = CloudMeshes.Period;

    private static readonly Lazy<Meshes> Shared = new(MakeMeshes, LazyThreadSafetyMode.ExecutionAndPublication);

    private sealed record Meshes(
        Mesh Sky, Mesh Moon, Mesh MoonHalo, Mesh[] Skyline, Mesh[] Hazes, Mesh[] Clouds, Mesh[] Lights,
        Mesh RoofFacade, Mesh Roof, Mesh RoofLights);

    private static readonly SkylineMeshes.Layer[] Rows =
    [
        new(0x5C1, Color.FromHex("#2f2559"), Color.FromHex("#3f3370"), 2.5f, 6f, -14f, 14f, new(0.28f, 0.38f), new(0.75f, 1f), 0.3f, 0.5f, false),
        new(0x5C2, Color.FromHex("#241d49"), Color.FromHex("#3a2f6c"), 3f, 7f, -22f, 6f, new(0.36f, 0.5f), new(0.95f, 1.25f), 0.28f, 0.3f, true),
        new(0x5C3, Color.FromHex("#19163a"), Color.FromHex("#3b3272"), 4f, 9f, -30f, -4f, new(0.46f, 0.62f), new(1.15f, 1.5f), 0.26f, 0.12f, true),
    ];

    private static readonly float[] RowDepths = [52f, 42f, 32f];
    private static readonly string[] RowNames = ["SkylineFar", "SkylineMid", "SkylineNear"];

    public static CityLayers Build(GameHost host, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var m = Shared.Value;
        var unlitWhite = new Material(Color.White, "CityBackdrop") { Unlit = true };

        var sky = Place(host, "Sky", parent, new Vector3(0, 0, 75f), m.Sky, unlitWhite);
        var moon = Place(host, "Moon", sky.Transform, new Vector3(-13f, 36f, -1f), m.Moon, unlitWhite);
        Place(host, "MoonHalo", moon.Transform, Vector3.Zero, m.MoonHalo, Additive());

        var rows = new List<GameObject>(Rows.Length);
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Place(host, RowNames[i], parent, new Vector3(0, 0, RowDepths[i]), m.Skyline[i], unlitWhite);
            Place(host, "Haze", row.Transform, new Vector3(0, 0, -2.5f), m.Hazes[i], new Material(Color.White, "Haze") { Unlit = true, Transparent = true });
            rows.Add(row);
        }

        var clouds = new List<GameObject>
        {
            Place(host, "CloudsHigh", parent, new Vector3(0, 30f, 26f), m.Clouds[0], unlitWhite),
            Place(host, "CloudsMid", parent, new Vector3(4f, 12f, 22f), m.Clouds[1], unlitWhite),
            Place(host, "CloudsLow", parent, new Vector3(-6f, -9f, 18f), m.Clouds[2], unlitWhite),
        };
        var lights = new List<GameObject>
        {
            Place(host, "LightsFar", parent, new Vector3(0, 14f, 16f), m.Lights[0], Additive()),
            Place(host, "LightsNear", parent, new Vector3(9f, 2f, 10f), m.Lights[1], Additive()),
        };

        var building = host.CreateObject("Building", parent);
        building.Transform.LocalPosition = RooftopPosition;
        Place(host, "Facade", building.Transform, Vector3.Zero, m.RoofFacade, new Material(Color.White, "RooftopFacade") { MainTexture = WallArt.WallTexture(), Unlit = true });
        Place(host, "Roof", building.Transform, Vector3.Zero, m.Roof, new Material(Color.White, "Roof") { Smoothness = 0.2f });
        Place(host, "RoofLights", building.Transform, Vector3.Zero, m.RoofLights, unlitWhite);

        return new CityLayers(sky, rows, clouds, lights, building);
    }

    private static Material Additive() => new(Color.White, "Glow") { Unlit = true, Additive = true, DoubleSided = true };

    private static GameObject Place(GameHost host, string name, Transform? parent, Vector3 position, Mesh mesh, Material material)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return obj;
    }

    private static Meshes MakeMeshes()
    {
        var skyline = new Mesh[Rows.Length];
        for (int i = 0; i < Rows.Length; i++) skyline[i] = SkylineMeshes.Build(Rows[i]);
        var haze = Color.FromHex("#4a2c7c");
        Mesh[] hazes =
        [
            SkylineMeshes.Haze(-30f, 4f, haze, 0.75f),
            SkylineMeshes.Haze(-38f, -8f, haze, 0.6f),
            SkylineMeshes.Haze(-46f, -20f, Color.FromHex("#3a2466"), 0.5f),
        ];
        Mesh[] clouds =
        [
            CloudMeshes.Clouds(0xC10, 2, Color.FromHex("#5d4c93"), Color.FromHex("#2a2352")),
            CloudMeshes.Clouds(0xC11, 2, Color.FromHex("#6a569f"), Color.FromHex("#30275c")),
            CloudMeshes.Clouds(0xC12, 1, Color.FromHex("#5a4690"), Color.FromHex("#2e2559")),
        ];
        Mesh[] lights = [CloudMeshes.Lights(0x11A, 3, 14f), CloudMeshes.Lights(0x11B, 2, 10f)];
        return new Meshes(SkyMeshes.Sky(0x57A2), SkyMeshes.Moon(), SkyMeshes.MoonHalo(), skyline, hazes, clouds, lights,
            RooftopMeshes.Facade(), RooftopMeshes.Roof(), RooftopMeshes.Lights());
    }
}
