using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>
/// The rush rocket's model under a carrier object: a white hull with the design's accent, a wavering flame with a warm
/// glow and light, and the gold distance label above the nose.
/// </summary>
public static class RocketLooks
{
    public const string ModelName = "RocketModel";
    public const string FlameName = "Flame";
    public const string LabelName = "Distance_Txt";

    /// <summary>
    /// Builds the model at <paramref name="modelOffset"/> from the carrier, so the carrier can fly at its own depth while the
    /// model sits just behind the rider it carries.
    /// </summary>
    public static RocketLook Build(GameHost host, Transform carrier, RocketDesign design, Vector3 modelOffset)
    {
        var model = Create(host, ModelName, carrier);
        model.Transform.LocalPosition = modelOffset;

        var hull = Create(host, "Hull", model.Transform);
        var hullRenderer = hull.AddComponent<MeshRenderer>();
        hullRenderer.Mesh = RocketMeshes.Hull(design);
        hullRenderer.SharedMaterial = new Material(Color.White, design.Name + "Paint") { Metallic = 0.35f, Smoothness = 0.7f };

        AddFlame(host, model.Transform, "FlameOuter", RocketDesign.FlameOuter.WithAlpha(0.8f), 1.05f, RocketMeshes.FlameLength, 0f);
        AddFlame(host, model.Transform, "FlameCore", RocketDesign.FlameCore.WithAlpha(0.9f), 0.55f, RocketMeshes.FlameLength * 0.6f, 2.1f);

        var glow = Create(host, "NozzleGlow", model.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        glow.Transform.LocalScale = new Vector3(1.9f, 1.3f, 1.9f);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = RocketMeshes.Glow();
        glowRenderer.SharedMaterial = new Material(RocketDesign.FlameOuter.WithAlpha(0.35f), "NozzleGlow") { Additive = true, Unlit = true };
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = RocketDesign.FlameOuter;
        light.Intensity = 1.6f;
        light.Range = 9f;

        var labelObject = Create(host, LabelName, model.Transform);
        // Just over the rider's head and in front of the hull, where it stays on screen with the rider.
        labelObject.Transform.LocalPosition = new Vector3(0f, 7.4f, -3.2f);
        var label = labelObject.AddComponent<TextMesh>();
        label.CharacterSize = 2.6f;
        label.Color = Palette.CoinGold;
        label.Anchor = TextAnchor.LowerCenter;
        labelObject.AddComponent<KeepInShaft>();
        return new RocketLook(model, label);
    }

    /// <summary>Parts of a template are templates too, so they stay out of the world until copied.</summary>
    private static GameObject Create(GameHost host, string name, Transform parent) =>
        parent.GameObject.IsTemplate ? host.CreateTemplate(name, parent) : host.CreateObject(name, parent);

    private static void AddFlame(GameHost host, Transform parent, string name, Color color, float radius, float length, float phase)
    {
        var flame = Create(host, name, parent);
        var renderer = flame.AddComponent<MeshRenderer>();
        renderer.Mesh = RocketMeshes.Flame(radius, length);
        renderer.SharedMaterial = new Material(color, name) { Additive = true, Unlit = true, DoubleSided = true };
        flame.AddComponent<RocketFlame>().Phase = phase;
    }
}
