using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The diving bird: an arrowhead with its wings swept back, red with white wings, tail and beak, pointed along its
/// dive. The look is placed in world axes, whatever heading the bird's body is held at.
/// </summary>
public static class BirdLook
{
    private static readonly Color Red = Color.FromHex("#e8242c");
    private static readonly Color DarkRed = Color.FromHex("#9c1018");
    private static readonly Color White = Color.FromHex("#ffffff");
    private static readonly Lazy<Mesh> Arrow = new(MakeArrow);
    private static readonly Lazy<Mesh> ArrowMirrored = new(() => Mirrored(Arrow.Value, "BirdArrowMirrored"));

    /// <summary>
    /// Dresses <paramref name="root"/>, whose heading is <paramref name="heading"/>, with the arrow pointing along
    /// <paramref name="dive"/> (world axes) and shifted by <paramref name="shift"/> (world axes).
    /// </summary>
    public static GameObject Dress(GameHost host, GameObject root, Quaternion heading, Vector2 dive, Vector3 shift)
    {
        bool right = dive.X >= 0f;
        // The mirrored arrow points −x; turn whichever one matches the dive so its white wings stay on top.
        float degrees = MathF.Atan2(dive.Y, dive.X) * 180f / MathF.PI;
        if (!right) degrees -= 180f;
        var inverse = Quaternion.Inverse(heading);
        var look = Part(host, root, "Look", right ? Arrow.Value : ArrowMirrored.Value, Painted("BirdBody", 0.5f),
            Vector3.Transform(shift, inverse), inverse * AroundZ(degrees));
        var flap = look.AddComponent<LookSwing>();
        flap.Axis = Vector3.UnitX;
        flap.AmplitudeDegrees = 14f;
        flap.Frequency = 4f;
        return look;
    }

    /// <summary>Nose at +x, about 4.8 long and 3 across the wings.</summary>
    private static Mesh MakeArrow()
    {
        var w = new MeshWriter();
        // Body.
        w.Prism([new(2.1f, 0f), new(0.7f, 0.6f), new(-1.5f, 0.35f), new(-1.7f, 0f), new(-1.5f, -0.35f), new(0.7f, -0.6f)], -0.45f, 0.45f, Red);
        // Swept wings above and below, with a dark root stripe.
        w.Prism([new(0.9f, 0.35f), new(-1.9f, 1.55f), new(-1.2f, 0.5f)], -0.25f, 0.25f, White);
        w.Prism([new(0.9f, -0.35f), new(-1.9f, -1.55f), new(-1.2f, -0.5f)], -0.25f, 0.25f, White);
        w.Prism([new(0.9f, 0.36f), new(-0.2f, 0.82f), new(-0.1f, 0.4f)], -0.3f, 0.3f, DarkRed);
        w.Prism([new(0.9f, -0.36f), new(-0.2f, -0.82f), new(-0.1f, -0.4f)], -0.3f, 0.3f, DarkRed);
        // Forked white tail.
        w.Prism([new(-1.4f, 0f), new(-2.6f, 0.7f), new(-2.2f, 0f)], -0.2f, 0.2f, White);
        w.Prism([new(-1.4f, 0f), new(-2.6f, -0.7f), new(-2.2f, 0f)], -0.2f, 0.2f, White);
        // Beak and eye, standing proud of the near face.
        w.Prism([new(2.5f, 0f), new(1.7f, 0.22f), new(1.7f, -0.22f)], -0.3f, 0.3f, Color.FromHex("#ffe08a"));
        var mesh = new MeshBuilder();
        mesh.Add(w.ToMesh("BirdArrowParts"), Color.White);
        mesh.Add(Ball, new Vector3(1.25f, 0.2f, -0.42f), Quaternion.Identity, new Vector3(0.4f, 0.4f, 0.12f), White);
        mesh.Add(Ball, new Vector3(1.32f, 0.2f, -0.48f), Quaternion.Identity, new Vector3(0.2f, 0.22f, 0.08f), Color.FromHex("#111111"));
        return mesh.ToMesh("BirdArrow");
    }
}
