using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// Dresses a boss object: a floating model (hull and glow), a muzzle with its flash under the belly, and a health bar
/// that keeps above the boss on screen.
/// </summary>
public static class BossLooks
{
    public const string ModelName = "Model";
    public const string MuzzleRigName = "MuzzleRig";

    /// <summary>The walls' inner faces are this far from the shaft's middle; the drawn body keeps a little inside them.</summary>
    public const float ShaftHalfWidth = 9.2f;
    public const float DrawnScale = 0.75f;
    public const float WallMargin = 0.9f;

    /// <summary>The patrol's reach the framing is made for: the bosses' ends of patrol.</summary>
    public const float PatrolReach = 13f;

    /// <summary>The farthest the drawn body's middle goes from the shaft's middle.</summary>
    public const float DrawnReach = ShaftHalfWidth - BossMeshes.Width * 0.5f * DrawnScale - WallMargin;

    private static void Framed(BossHover hover)
    {
        hover.PatrolReach = PatrolReach;
        hover.DrawnReach = DrawnReach;
        hover.DrawnScale = DrawnScale;
    }
    public const string MuzzleName = "PositionFire";
    public const string FlashName = "MuzzleFlash";
    public const string HealthFillName = "HpImage";

    public static BossParts Gunship(GameHost host, GameObject boss) => Dress(host, boss, BossDesign.Gunship);

    public static BossParts Carrier(GameHost host, GameObject boss) => Dress(host, boss, BossDesign.Carrier);

    private static BossParts Dress(GameHost host, GameObject boss, BossDesign design)
    {
        var model = host.CreateTemplate(ModelName, boss.Transform);
        Framed(model.AddComponent<BossHover>());

        var hull = model.AddComponent<MeshRenderer>();
        hull.Mesh = BossMeshes.Hull(design);
        hull.SharedMaterial = new Material(Color.White, design.Name + "Hull") { Metallic = 0.45f, Smoothness = 0.6f };
        hull.SharedMaterial.SetColor(Material.EmissionColorName, design.Neon * 0.08f);

        var glow = host.CreateTemplate("Glow", model.Transform);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = BossMeshes.Glow(design);
        glowRenderer.SharedMaterial = new Material(Color.White, design.Name + "Glow") { Unlit = true };

        // A soft halo behind the eye so the boss reads against the dark sky.
        var halo = host.CreateTemplate("EyeHalo", model.Transform);
        halo.Transform.LocalPosition = new Vector3(0f, 0.35f, -1.9f);
        halo.Transform.LocalScale = new Vector3(4.2f, 1.9f, 0.2f);
        var haloRenderer = halo.AddComponent<MeshRenderer>();
        haloRenderer.Mesh = ShotMeshes.Glow();
        haloRenderer.SharedMaterial = new Material(design.Neon.WithAlpha(0.35f), design.Name + "EyeHalo") { Unlit = true, Additive = true };

        // Shots leave from where the unframed body's muzzle would be: a rig that floats as the body did, unsqueezed.
        var rig = host.CreateTemplate(MuzzleRigName, boss.Transform);
        rig.AddComponent<BossHover>();
        var muzzle = host.CreateTemplate(MuzzleName, rig.Transform);
        muzzle.Transform.LocalPosition = BossMeshes.MuzzlePoint + new Vector3(0f, design.Launcher ? 0.3f : 0f, 0f);

        var flash = host.CreateTemplate(FlashName, muzzle.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, -0.4f, -0.3f);
        var flashRenderer = flash.AddComponent<MeshRenderer>();
        flashRenderer.Mesh = BossMeshes.MuzzleFlash();
        flashRenderer.SharedMaterial = new Material(Color.Lerp(design.Glow, Color.White, 0.4f), design.Name + "MuzzleFlash") { Unlit = true, Additive = true };
        var burst = flash.AddComponent<FlashBurst>();
        burst.StartScale = 0.7f;
        burst.EndScale = 1.6f;
        burst.Duration = 0.14f;
        burst.DeactivateAtEnd = true;
        flash.SetActive(false);

        var fill = HealthBar(host, boss, model, design);
        var hitFlash = model.AddComponent<BossHitFlash>();
        hitFlash.Hull = hull;
        return new BossParts(model.Transform, muzzle.Transform, flash, fill, hitFlash);
    }

    /// <summary>A rounded dark bar with a red fill and a "BOSS" tag, drawn over the scene and kept above the boss.</summary>
    private static Image HealthBar(GameHost host, GameObject boss, GameObject model, BossDesign design)
    {
        var canvasObject = host.CreateTemplate("BossHealthCanvas", boss.Transform);
        canvasObject.AddComponent<Canvas>().SortOrder = 5;

        var bar = host.CreateTemplate("BossHealthBar", canvasObject.Transform);
        var barRect = bar.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(-1000f, -1000f), new Vector2(210f, 24f), new Vector2(0.5f, 0.5f));
        var frame = bar.AddComponent<Panel>();
        frame.Color = new Color(0.05f, 0.04f, 0.1f, 0.85f);
        frame.BorderColor = Palette.PanelBorder;
        frame.BorderWidth = 2f;
        frame.CornerRadius = 10f;
        frame.RaycastTarget = false;

        var fillObject = host.CreateTemplate(HealthFillName, bar.Transform);
        fillObject.AddComponent<UiRect>().Stretch(4f, 4f, 4f, 4f);
        var fill = fillObject.AddComponent<Image>();
        fill.Color = Color.Lerp(Palette.Danger, design.Neon, 0.25f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var label = host.CreateTemplate("BossLabel", bar.Transform);
        label.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(120f, 22f), new Vector2(0.5f, 1f));
        var text = label.AddComponent<Text>();
        text.Value = "BOSS";
        text.FontSize = 18f;
        text.Color = Color.Lerp(design.Neon, Color.White, 0.35f);
        text.ShadowColor = Palette.TextShadow;

        var follow = canvasObject.AddComponent<BossBarFollow>();
        follow.Boss = model.Transform;
        follow.Bar = barRect;
        follow.Offset = new Vector3(0f, BossMeshes.Height * 0.5f + 0.6f, 0f);
        return fill;
    }
}
