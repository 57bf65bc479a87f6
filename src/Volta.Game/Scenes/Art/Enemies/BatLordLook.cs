/*
 * Builds the bat lord as a small tree of parts under a given root: a body, with crown, eyes and
 * two wings as its children. Dress is the way in; it fetches the meshes, which are made on first
 * use and then shared by later bat lords, and gives each wing a swing of its own. The meshes are
 * modelled around the body's origin with the face toward negative z, so the children need little
 * or no offset.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The bat lord, facing the camera: a round purple body, pointed ears, glowing red eyes, a gold crown and two wide
/// scalloped wings (about 7.5 units tip to tip) that beat slowly. Placed in world axes, whatever its body's heading.
/// </summary>
public static class BatLordLook
{
    private static readonly Color Purple = Color.FromHex("#6a2c9c");
    private static readonly Color DeepPurple = Color.FromHex("#3a1460");
    private static readonly Color Membrane = Color.FromHex("#9b4fd6");
    private static readonly Color Gold = Color.FromHex("#ffc93c");
    private static readonly Lazy<Mesh> Body = new(MakeBody);
    private static readonly Lazy<Mesh> Crown = new(MakeCrown);
    private static readonly Lazy<Mesh> Eyes = new(MakeEyes);
    private static readonly Lazy<Mesh> WingRight = new(MakeWing);
    /// <summary>
    /// Asking for the left wing first also builds the right one, and a change to MakeWing reaches
    /// both sides.
    /// </summary>
    private static readonly Lazy<Mesh> WingLeft = new(() => Mirrored(WingRight.Value, "BatWingLeft"));

    /// <summary>
    /// The heading must be the root's own rotation, or the look ends up turned; the returned object
    /// carries all the parts, so moving it moves the whole bat.
    /// </summary>
    public static GameObject Dress(GameHost host, GameObject root, Quaternion heading, Vector3 shift)
    {
        var inverse = Quaternion.Inverse(heading);
        // The inverse cancels the root's turn, and the shift goes through it too because it is
        // given in world axes. With a root turned 180 degrees about y, a shift of (0, 0, -1)
        // becomes (0, 0, 1) locally, and the root turns it back.
        var look = Part(host, root, "Look", Body.Value, Painted("BatLordBody", 0.35f), Vector3.Transform(shift, inverse), inverse);
        Part(host, look, "Crown", Crown.Value, new Material(Gold, "BatLordCrown") { Metallic = 0.9f, Smoothness = 0.85f });
        Part(host, look, "Eyes", Eyes.Value, Glowing(Color.FromHex("#ff3b3b"), "BatLordEyes"));
        var wingMaterial = Painted("BatLordWing", 0.3f);
        wingMaterial.DoubleSided = true;
        for (int side = -1; side <= 1; side += 2)
        {
            var wing = Part(host, look, side < 0 ? "WingLeft" : "WingRight", side < 0 ? WingLeft.Value : WingRight.Value, wingMaterial,
                new Vector3(side * 0.55f, 0.2f, 0f));
            // Scaling happens about the shoulder, so the joint stays put: the panel tip at x 3.6
            // lands at 3.6 * 0.85 + 0.55 = 3.61 from the middle.
            wing.Transform.LocalScale = new Vector3(0.85f);
            var beat = wing.AddComponent<LookSwing>();
            beat.Axis = Vector3.UnitZ;
            // Opposite signs mirror the beat, so both tips rise and fall together instead of the
            // pair rocking like a seesaw.
            beat.AmplitudeDegrees = side * 22f;
            beat.Frequency = 2.6f;
        }
        return look;
    }

    private static Mesh MakeBody()
    {
        var b = new MeshBuilder();
        b.Add(Ball, new Vector3(0, -0.2f, 0), Quaternion.Identity, new Vector3(1.5f, 1.7f, 1.2f), Purple);
        b.Add(Ball, new Vector3(0, 0.85f, -0.1f), Quaternion.Identity, new Vector3(1.2f, 1.05f, 1f), Purple);
        // Ears.
        for (int side = -1; side <= 1; side += 2)
            b.Add(Spike, new Vector3(side * 0.42f, 1.45f, 0f), AroundZ(-side * 18f), new Vector3(0.38f, 0.75f, 0.25f), DeepPurple);
        // Fangs and feet.
        for (int side = -1; side <= 1; side += 2)
        {
            // Half a turn points the spike down, making it a fang.
            b.Add(Spike, new Vector3(side * 0.16f, 0.5f, -0.55f), AroundZ(180f), new Vector3(0.12f, 0.22f, 0.1f), Color.White);
            b.Add(Ball, new Vector3(side * 0.35f, -1.05f, -0.1f), Quaternion.Identity, new Vector3(0.35f, 0.25f, 0.35f), DeepPurple);
        }
        return b.ToMesh("BatLordBody");
    }

    private static Mesh MakeCrown()
    {
        var b = new MeshBuilder();
        b.Add(Hoop, new Vector3(0, 1.42f, -0.1f), Euler(-12f, 0, 0), new Vector3(1.1f, 1.6f, 1.1f), Color.White);
        // The middle spike stands highest and nearest the camera; at i = 2 it sits at x 0.4, y
        // 1.52, z -0.44 and leans 20 degrees outward, following the hoop's curve.
        for (int i = -2; i <= 2; i++)
            b.Add(Spike, new Vector3(i * 0.2f, 1.62f - MathF.Abs(i) * 0.05f, -0.6f + MathF.Abs(i) * 0.08f), AroundZ(-i * 10f),
                new Vector3(0.18f, 0.42f, 0.18f), Color.White);
        b.Add(Ball, new Vector3(0, 1.45f, -0.66f), Quaternion.Identity, new Vector3(0.16f), Color.FromHex("#ff4fa3"));
        return b.ToMesh("BatLordCrown");
    }

    private static Mesh MakeEyes()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
            b.Add(Ball, new Vector3(side * 0.25f, 0.92f, -0.55f), AroundZ(side * 20f), new Vector3(0.28f, 0.16f, 0.1f), Color.White);
        return b.ToMesh("BatLordEyes");
    }

    /// <summary>The right wing from its shoulder (the origin) out to +x: a bony arm and three scalloped panels.</summary>
    private static Mesh MakeWing()
    {
        var w = new MeshWriter();
        // Neighbouring panels overlap slightly, the second starting at x 1.3 before the first ends
        // at 1.4, so no gap opens along the top edge.
        w.Prism([new(0f, 0.2f), new(1.4f, 0.85f), new(1.6f, -0.7f), new(0.3f, -0.55f)], -0.06f, 0.06f, Membrane);
        w.Prism([new(1.3f, 0.85f), new(2.7f, 0.95f), new(2.6f, -0.6f), new(1.7f, -0.85f)], -0.06f, 0.06f, Membrane);
        w.Prism([new(2.6f, 0.95f), new(3.6f, 0.6f), new(3.2f, -0.35f), new(2.6f, -0.65f)], -0.06f, 0.06f, Membrane);
        var b = new MeshBuilder();
        b.Add(w.ToMesh("BatWingPanels"), Color.White);
        // The arm bone along the top edge, and finger bones down the panels.
        b.Add(Tube, new Vector3(1.4f, 0.7f, -0.05f), AroundZ(-84f), new Vector3(0.13f, 2.8f, 0.13f), DeepPurple);
        // The finger bones run over the panel joints near x 1.6 and 2.6, and sit at z -0.07 to
        // stand proud of the panel face at -0.06.
        b.Add(Tube, new Vector3(1.55f, 0.05f, -0.07f), AroundZ(-5f), new Vector3(0.08f, 1.6f, 0.08f), DeepPurple);
        b.Add(Tube, new Vector3(2.65f, 0.15f, -0.07f), AroundZ(3f), new Vector3(0.08f, 1.6f, 0.08f), DeepPurple);
        b.Add(Spike, new Vector3(3.7f, 0.62f, -0.05f), AroundZ(-70f), new Vector3(0.15f, 0.4f, 0.15f), Color.FromHex("#e0d0ff"));
        return b.ToMesh("BatWing");
    }
}
