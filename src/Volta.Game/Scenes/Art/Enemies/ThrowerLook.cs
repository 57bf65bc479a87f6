using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The star thrower: a dark blue ninja clinging to the wall with one hand, facing the camera, masked but for a
/// slit of face and two white eyes, a red headband with fluttering tails, and a silver star ready in the free hand.
/// About 3 units tall. Built for the left wall: the gripping hand reaches to −x.
/// </summary>
public static class ThrowerLook
{
    private static readonly Color Navy = Color.FromHex("#1d2b5c");
    private static readonly Color DeepNavy = Color.FromHex("#101a3a");
    private static readonly Color Skin = Color.FromHex("#f1c27d");
    private static readonly Color Band = Color.FromHex("#e03131");
    private static readonly Lazy<Mesh> Body = new(MakeBody);
    private static readonly Lazy<Mesh> Tails = new(MakeTails);
    private static readonly Lazy<Mesh> Eyes = new(MakeEyes);

    public static void Dress(GameHost host, GameObject root)
    {
        Show(root, Body.Value, Painted("ThrowerBody", 0.4f));
        Part(host, root, "Eyes", Eyes.Value, Glowing(Color.White, "ThrowerEyes"));
        var tails = Part(host, root, "Tails", Tails.Value, Painted("ThrowerBand", 0.3f), new Vector3(0.45f, 1.05f, 0.1f));
        var flutter = tails.AddComponent<LookSwing>();
        flutter.Axis = Vector3.UnitZ;
        flutter.AmplitudeDegrees = 12f;
        flutter.Frequency = 3.5f;
        var star = Part(host, root, "ReadyStar", StarLook.Blades, StarLook.Steel(), new Vector3(1.05f, 0.55f, -0.35f));
        star.Transform.LocalScale = new Vector3(0.45f);
        star.AddComponent<LookSpin>().DegreesPerSecond = 240f;
    }

    private static Mesh MakeBody()
    {
        var b = new MeshBuilder();
        // Head and mask.
        b.Add(Ball, new Vector3(0, 0.95f, 0), Quaternion.Identity, new Vector3(1.05f, 1f, 1f), Navy);
        b.Add(Cube, new Vector3(0, 0.98f, -0.42f), Quaternion.Identity, new Vector3(0.8f, 0.22f, 0.2f), Skin);
        b.Add(Tube, new Vector3(0, 1.2f, 0), Quaternion.Identity, new Vector3(1.08f, 0.16f, 1.06f), Band);
        // Crouched body, belt and limbs.
        b.Add(Pill, new Vector3(0, -0.05f, 0.05f), Quaternion.Identity, new Vector3(1f, 0.6f, 0.8f), Navy);
        b.Add(Tube, new Vector3(0, -0.3f, 0.05f), Quaternion.Identity, new Vector3(1.02f, 0.14f, 0.82f), DeepNavy);
        // The hand gripping the wall, up and out to −x.
        b.Add(Pill, new Vector3(-0.72f, 0.45f, 0f), AroundZ(-55f), new Vector3(0.3f, 0.5f, 0.3f), Navy);
        b.Add(Ball, new Vector3(-1.1f, 0.72f, 0f), Quaternion.Identity, new Vector3(0.32f), DeepNavy);
        // The throwing arm raised to +x.
        b.Add(Pill, new Vector3(0.72f, 0.3f, -0.1f), AroundZ(60f), new Vector3(0.3f, 0.5f, 0.3f), Navy);
        b.Add(Ball, new Vector3(1.02f, 0.5f, -0.2f), Quaternion.Identity, new Vector3(0.3f), DeepNavy);
        // Legs folded against the wall.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Add(Pill, new Vector3(side * 0.38f, -0.95f, 0f), AroundZ(side * 25f), new Vector3(0.34f, 0.48f, 0.34f), Navy);
            b.Add(Cube, new Vector3(side * 0.55f, -1.38f, -0.05f), Quaternion.Identity, new Vector3(0.38f, 0.2f, 0.5f), DeepNavy);
        }
        return b.ToMesh("ThrowerBody");
    }

    private static Mesh MakeTails()
    {
        var w = new MeshWriter();
        w.Prism([new(0f, 0.05f), new(0.75f, 0.15f), new(0.7f, -0.05f), new(0f, -0.08f)], -0.05f, 0.05f, Band);
        w.Prism([new(0f, -0.02f), new(0.6f, -0.3f), new(0.55f, -0.45f), new(0f, -0.12f)], -0.05f, 0.05f, Band);
        return w.ToMesh("ThrowerTails");
    }

    private static Mesh MakeEyes()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
            b.Add(Ball, new Vector3(side * 0.2f, 0.99f, -0.53f), AroundZ(-side * 8f), new Vector3(0.22f, 0.1f, 0.06f), Color.White);
        return b.ToMesh("ThrowerEyes");
    }
}
