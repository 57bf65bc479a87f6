using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The bee, seen from the side: a round striped body, a black head with a big eye, a stinger and two glassy wings
/// that beat fast. The left-wall bee faces +x, the other one −x. About 3.4 units nose to sting.
/// </summary>
public static class BeeLook
{
    public static readonly Vector3 BodySize = new(2.6f, 2.2f, 1.8f);

    private static readonly Color Yellow = Color.FromHex("#ffd21f");
    private static readonly Color Black = Color.FromHex("#1c1408");
    private static readonly Lazy<Mesh> Body = new(MakeBody);
    private static readonly Lazy<Mesh> BodyMirrored = new(() => Mirrored(Body.Value, "BeeBodyMirrored"));
    private static readonly Lazy<Mesh> Wing = new(MakeWing);

    public static void Dress(GameHost host, GameObject root, bool facingRight)
    {
        Show(root, facingRight ? Body.Value : BodyMirrored.Value, Painted("BeeBody", 0.55f));
        float side = facingRight ? 1f : -1f;
        var wingMaterial = SeeThrough(new Color(0.85f, 0.95f, 1f, 0.55f), "BeeWing");
        wingMaterial.SetColor(Material.EmissionColorName, new Color(0.25f, 0.3f, 0.35f));
        // Far wing first so the near one is drawn over it; they beat a little out of step.
        for (int i = 0; i < 2; i++)
        {
            var wing = Part(host, root, i == 0 ? "WingFar" : "WingNear", Wing.Value, wingMaterial,
                new Vector3((i == 0 ? -0.35f : 0.1f) * side, 0.85f, i == 0 ? 0.35f : -0.75f), AroundZ(side * (i == 0 ? 40f : 8f)));
            var swing = wing.AddComponent<LookSwing>();
            swing.Axis = Vector3.UnitZ;
            swing.AmplitudeDegrees = 38f;
            swing.Frequency = 13f;
            swing.Phase = i * 0.18f;
        }
    }

    private static Mesh MakeBody()
    {
        var b = new MeshBuilder();
        // Abdomen with its poles along x, so the rings become clean stripes.
        var abdomen = PoleBall.Clone("BeeAbdomen");
        var colors = new Color[abdomen.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            float y = abdomen.Vertices[i].Y; // from pole to pole, along the body once turned
            int band = (int)MathF.Floor((y + 0.5f) * 6.2f);
            colors[i] = band % 2 == 0 ? Black : Yellow;
        }
        abdomen.Colors = colors;
        b.Add(abdomen, new Vector3(-0.3f, 0f, 0f), AroundZ(90f), new Vector3(2.2f, 2.6f, 1.8f), Color.White);
        // Head, eye and mouth.
        b.Add(Ball, new Vector3(1.2f, 0.15f, 0f), Quaternion.Identity, new Vector3(1.15f), Black);
        b.Add(Ball, new Vector3(1.45f, 0.35f, -0.32f), Quaternion.Identity, new Vector3(0.55f, 0.6f, 0.45f), Color.White);
        b.Add(Ball, new Vector3(1.62f, 0.38f, -0.5f), Quaternion.Identity, new Vector3(0.24f, 0.3f, 0.16f), Black);
        // Antennae.
        for (int i = 0; i < 2; i++)
        {
            var tilt = AroundZ(-28f - i * 14f);
            b.Add(Tube, new Vector3(1.45f + i * 0.1f, 0.95f, -0.15f + i * 0.3f), tilt, new Vector3(0.07f, 0.7f, 0.07f), Black);
            b.Add(Ball, new Vector3(1.65f + i * 0.18f, 1.27f, -0.15f + i * 0.3f), Quaternion.Identity, new Vector3(0.2f), Black);
        }
        // Sting.
        b.Add(Spike, new Vector3(-1.75f, -0.1f, 0f), AroundZ(90f), new Vector3(0.45f, 0.7f, 0.45f), Black);
        // Little legs under the body.
        for (int i = 0; i < 3; i++)
            b.Add(Tube, new Vector3(0.55f - i * 0.55f, -1f, -0.35f), AroundZ(-15f), new Vector3(0.1f, 0.5f, 0.1f), Black);
        return b.ToMesh("BeeBody");
    }

    /// <summary>A flat oval hinged at its lower end (the mesh origin), reaching up and back.</summary>
    private static Mesh MakeWing()
    {
        var b = new MeshBuilder();
        b.Add(Ball, new Vector3(-0.25f, 0.75f, 0f), AroundZ(20f), new Vector3(0.85f, 1.6f, 0.06f), Color.White);
        return b.ToMesh("BeeWing");
    }
}
