using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Forms;
using Volta.Game.Run;
using Volta.Game.Scenes.Art.Forms;
using Volta.Game.Scenes.Art.Pickups;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>
/// The six form objects the hero becomes: a large glowing body of the enemy kind behind the hero (at depth 10), with a
/// glow and a light of its colour, flying its carrier's loop. The bee and the fly use the bee carrier; the bird and
/// the bat lord borrow it too (they fly the bee's loop). The shade and the egg use the shade carrier.
/// </summary>
public static class FormTemplates
{
    public const string BeeName = "BeePower";
    public const string BirdName = "BirdPower";
    public const string BatLordName = "BatLordPower";
    public const string FlyName = "FlyPower";
    public const string ShadeName = "ShadePower";
    public const string EggName = "EggPower";

    public const float HaloRadius = 7f;
    /// <summary>The bodies are drawn larger than the wall enemies so the hero reads as part of them.</summary>
    public const float LookScale = 1.4f;
    /// <summary>How far the shadow's body is drawn toward the middle of the shaft from its carrier.</summary>
    public const float ShadeLean = 2.5f;

    public static void AddTo(GameHost host, RunTemplates set)
    {
        set.EnemyPowers[FormKinds.Bee] = Winged(host, BeeName, FormMeshes.Bee(), FormMeshes.BeeWing(true), FormMeshes.BeeWing(false),
            FormMeshes.BeeYellow, new Vector3(-0.9f, 1.0f, 0.6f), FormLooks.Wing(FormMeshes.BeeYellow), 30f, 9f, FormKinds.Bee);
        set.EnemyPowers[FormKinds.Bird] = Winged(host, BirdName, FormMeshes.Bird(), FormMeshes.BirdWing(true), FormMeshes.BirdWing(false),
            FormMeshes.BirdRed, new Vector3(-0.9f, 0.6f, 0.2f), FormLooks.Membrane(FormMeshes.BirdRed), 28f, 3f, FormKinds.Bird);
        set.EnemyPowers[FormKinds.BatLord] = Winged(host, BatLordName, FormMeshes.BatLord(), FormMeshes.BatWing(true), FormMeshes.BatWing(false),
            FormMeshes.BatPurple, new Vector3(-1.0f, 0.7f, 0.3f), FormLooks.Membrane(FormMeshes.BatPurple), 24f, 2.2f, FormKinds.BatLord);
        set.EnemyPowers[FormKinds.Fly] = Fly(host);
        set.EnemyPowers[FormKinds.Shade] = Shade(host);
        set.EnemyPowers[FormKinds.Egg] = Egg(host);
    }

    /// <summary>
    /// A winged body on the bee carrier. The carrier keeps its spawn turn (pitched 45° toward the camera), so the
    /// look is turned back to face the camera.
    /// </summary>
    private static GameObject Winged(GameHost host, string name, Mesh body, Mesh wingLeft, Mesh wingRight, Color glow,
        Vector3 hinge, Material wingMaterial, float beatDegrees, float beatsPerSecond, int kind)
    {
        var carrier = host.CreateTemplate(name);
        carrier.AddComponent<FormLookDepth>();
        carrier.AddComponent<BeePowerControl>();
        FormLooks.AddWingBeat(carrier, beatDegrees, beatsPerSecond);

        var look = host.CreateTemplate("Look", carrier.Transform);
        look.Transform.LocalRotation = Quaternion.Inverse(FormKinds.SpawnRotation(kind));
        look.Transform.LocalScale = new Vector3(LookScale);
        AddRenderer(look, body, FormLooks.Body(glow));
        AddWings(host, look.Transform, wingLeft, wingRight, hinge, wingMaterial);
        AddGlow(host, carrier.Transform, glow, Vector3.Zero);
        return carrier;
    }

    /// <summary>The fly carrier flies 18 units above the hero, so its look hangs that far below it; the wing beat is on the third child.</summary>
    private static GameObject Fly(GameHost host)
    {
        var carrier = host.CreateTemplate(FlyName);
        carrier.AddComponent<FormLookDepth>();
        carrier.AddComponent<BeePowerControl>().IsFlyEnemy = true;
        var below = new Vector3(0f, -BeePowerControl.FlyHang, 0f);

        var body = host.CreateTemplate("Body", carrier.Transform);
        body.Transform.LocalPosition = below;
        body.Transform.LocalScale = new Vector3(LookScale);
        AddRenderer(body, FormMeshes.Fly(), FormLooks.Body(FormMeshes.FlyGreen, metallic: 0.55f));
        var halo = AddHalo(host, carrier.Transform, FormMeshes.FlyGreen, below);
        var wings = host.CreateTemplate("Wings", carrier.Transform);
        wings.Transform.LocalPosition = below;
        wings.Transform.LocalScale = new Vector3(LookScale);
        FormLooks.AddWingBeat(wings, 35f, 11f);
        AddWings(host, wings.Transform, FormMeshes.FlyWing(true), FormMeshes.FlyWing(false), new Vector3(-0.7f, 0.8f, 0.5f), FormLooks.Wing(FormMeshes.FlyGreen));
        AddLight(host, halo.Transform, FormMeshes.FlyGreen);
        return carrier;
    }

    /// <summary>The shadow faces across the shaft, so its slab is built to be seen from the side.</summary>
    private static GameObject Shade(GameHost host)
    {
        var carrier = host.CreateTemplate(ShadeName);
        carrier.AddComponent<FormLookDepth>();
        carrier.AddComponent<ShadePowerControl>();
        FormLooks.AddBreath(carrier, 0.06f, 1.6f, LookScale);
        var body = host.CreateTemplate("Body", carrier.Transform);
        body.Transform.LocalScale = new Vector3(LookScale);
        // The carrier faces the wall it is near, so its own -z leads back toward the middle, out of the wall's shadow.
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, -ShadeLean);
        AddRenderer(body, FormMeshes.Shade(), FormLooks.Shadow());
        var eyes = host.CreateTemplate("Eyes", body.Transform);
        AddRenderer(eyes, FormMeshes.ShadeEyes(), FormLooks.Eyes(FormMeshes.ShadeGlow));
        AddGlow(host, carrier.Transform, FormMeshes.ShadeGlow, Vector3.Zero);
        return carrier;
    }

    private static GameObject Egg(GameHost host)
    {
        var carrier = host.CreateTemplate(EggName);
        carrier.AddComponent<FormLookDepth>();
        carrier.AddComponent<ShadePowerControl>().IsEggPower = true;
        FormLooks.AddBreath(carrier, 0.05f, 2.4f, LookScale);
        var body = host.CreateTemplate("Body", carrier.Transform);
        body.Transform.LocalScale = new Vector3(LookScale);
        var shell = FormLooks.Body(FormMeshes.EggCream * 0.4f);
        shell.Color = Color.FromHex("#e8dcc4");
        AddRenderer(body, FormMeshes.Egg(), shell);
        AddGlow(host, carrier.Transform, FormMeshes.EggCream, Vector3.Zero);
        return carrier;
    }

    private static void AddWings(GameHost host, Transform parent, Mesh left, Mesh right, Vector3 hinge, Material material)
    {
        var l = host.CreateTemplate(FormLooks.WingLeft, parent);
        l.Transform.LocalPosition = hinge;
        AddRenderer(l, left, material);
        var r = host.CreateTemplate(FormLooks.WingRight, parent);
        r.Transform.LocalPosition = hinge with { X = -hinge.X };
        AddRenderer(r, right, material);
    }

    private static void AddGlow(GameHost host, Transform carrier, Color glow, Vector3 at)
    {
        var halo = AddHalo(host, carrier, glow, at);
        AddLight(host, halo.Transform, glow);
    }

    /// <summary>
    /// A soft disc of the kind's colour through the body's middle, kept facing the camera as the carrier turns; the
    /// body hides the part of it that lies behind.
    /// </summary>
    private static GameObject AddHalo(GameHost host, Transform carrier, Color glow, Vector3 at)
    {
        var halo = host.CreateTemplate("Halo", carrier);
        halo.Transform.LocalPosition = at;
        AddRenderer(halo, PickupMeshes.BuildHalo(HaloRadius), FormLooks.Halo(glow));
        halo.AddComponent<FacingView>();
        return halo;
    }

    /// <summary>A point light in front of the body that washes the hero in the form's colour.</summary>
    private static GameObject AddLight(GameHost host, Transform halo, Color glow)
    {
        var obj = host.CreateTemplate("Glow", halo);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -9f);
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = glow;
        light.Intensity = 1.4f;
        light.Range = 20f;
        return obj;
    }

    private static void AddRenderer(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
