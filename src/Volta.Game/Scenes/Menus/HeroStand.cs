using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Heroes;

namespace Volta.Game.Scenes.Menus;

/// <summary>
/// A lit round stand with a neon rim and the five hero figures on it, all off until one is shown; the figures turn.
/// </summary>
public static class HeroStand
{
    public const string StandName = "HeroStand";
    public const float FigureScale = 2.1f;

    /// <summary>Builds the stand with its feet at <paramref name="floor"/>; returns the figures by hero index.</summary>
    public static List<GameObject?> Build(GameHost host, Vector3 floor)
    {
        var stand = host.CreateObject(StandName);
        stand.Transform.LocalPosition = floor;
        // The base leans towards the camera so its lit top reads as a disc; the figures stand upright on it.
        var standBase = host.CreateObject("StandBase", stand.Transform);
        standBase.Transform.LocalRotation = EulerMath.ToQuaternion(-12f, 0f, 0f);

        Shape(host, standBase, "StandBody", Primitives.Cylinder(3.6f, 0.9f, 48), new Vector3(0f, -0.45f, 0f),
            new Material(Palette.GlassDark, "StandBase") { Metallic = 0.6f, Smoothness = 0.7f });
        Shape(host, standBase, "StandRim", Primitives.Torus(3.6f, 0.14f, 64, 10), new Vector3(0f, 0f, 0f),
            new Material(Palette.NeonCyan, "StandRim") { Unlit = true });
        Shape(host, standBase, "StandGlow", Primitives.Cylinder(2.9f, 0.05f, 48), new Vector3(0f, 0.03f, 0f),
            new Material(Palette.NeonMagenta.WithAlpha(0.5f), "StandGlow") { Unlit = true, Additive = true });

        var figures = new List<GameObject?>(HeroLooks.Count);
        for (int i = 0; i < HeroLooks.Count; i++)
        {
            var turn = host.CreateObject("Figure" + i, stand.Transform);
            turn.Transform.LocalPosition = new Vector3(0f, HeroLooks.Height * 0.5f * FigureScale, 0f);
            turn.Transform.LocalScale = new Vector3(FigureScale);
            turn.Transform.LocalRotation = EulerMath.ToQuaternion(0f, 180f, 0f);
            turn.AddComponent<StandTurn>();
            HeroLooks.Build(host, turn.Transform, i);
            turn.SetActive(false);
            figures.Add(turn);
        }
        return figures;
    }

    private static void Shape(GameHost host, GameObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var obj = host.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
