using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Scenes.Art.Textures;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The fly, seen from the side: small (about 2 units), a glossy metallic green body with big red eyes, and two
/// wings whose rainbow sheen slides across them while they buzz.
/// </summary>
public static class FlyLook
{
    private static readonly Color Green = Color.FromHex("#2fd15a");
    private static readonly Color DeepGreen = Color.FromHex("#0f6b3a");
    private static readonly Lazy<Mesh> Body = new(MakeBody);
    private static readonly Lazy<Mesh> BodyMirrored = new(() => Mirrored(Body.Value, "FlyBodyMirrored"));
    private static readonly Lazy<Mesh> Wing = new(MakeWing);
    private static readonly Lazy<Texture2D> Sheen = new(MakeSheen);

    public static void Dress(GameHost host, GameObject root, bool facingRight)
    {
        Show(root, facingRight ? Body.Value : BodyMirrored.Value, Painted("FlyBody", 0.9f, 0.75f));
        float side = facingRight ? 1f : -1f;
        var wingMaterial = SeeThrough(new Color(1f, 1f, 1f, 0.7f), "FlyWing");
        wingMaterial.MainTexture = Sheen.Value;
        wingMaterial.Unlit = true;
        for (int i = 0; i < 2; i++)
        {
            var wing = Part(host, root, i == 0 ? "WingFar" : "WingNear", Wing.Value, wingMaterial,
                new Vector3(-0.1f * side, 0.35f, i == 0 ? 0.25f : -0.4f), AroundZ(side * (40f + i * 14f)));
            var buzz = wing.AddComponent<LookSwing>();
            buzz.Axis = Vector3.UnitZ;
            buzz.AmplitudeDegrees = 30f;
            buzz.Frequency = 17f;
            buzz.Phase = i * 0.25f;
            var shimmer = wing.AddComponent<TextureScroll>();
            shimmer.UvAnimationRate = new Vector2(0.8f, 0.3f);
        }
    }

    private static Mesh MakeBody()
    {
        var b = new MeshBuilder();
        b.Add(Ball, new Vector3(-0.35f, -0.05f, 0f), Quaternion.Identity, new Vector3(1.2f, 0.85f, 0.85f), Green);
        b.Add(Ball, new Vector3(0.3f, 0.05f, 0f), Quaternion.Identity, new Vector3(0.75f, 0.7f, 0.72f), DeepGreen);
        b.Add(Ball, new Vector3(0.72f, 0.1f, 0f), Quaternion.Identity, new Vector3(0.5f, 0.5f, 0.55f), DeepGreen);
        // Big red compound eyes on the near and far side of the head.
        b.Add(Ball, new Vector3(0.82f, 0.22f, -0.2f), Quaternion.Identity, new Vector3(0.42f, 0.46f, 0.3f), Color.FromHex("#d0202a"));
        b.Add(Ball, new Vector3(0.8f, 0.22f, 0.2f), Quaternion.Identity, new Vector3(0.38f, 0.42f, 0.28f), Color.FromHex("#a0141e"));
        // Thin legs.
        for (int i = 0; i < 3; i++)
            b.Add(Tube, new Vector3(0.4f - i * 0.35f, -0.45f, -0.25f), AroundZ(-20f + i * 18f), new Vector3(0.06f, 0.45f, 0.06f), Color.FromHex("#10231a"));
        return b.ToMesh("FlyBody");
    }

    /// <summary>A flat oval hinged at its lower end, with texture coordinates across it for the sheen.</summary>
    private static Mesh MakeWing()
    {
        var b = new MeshBuilder();
        b.Add(Ball, new Vector3(-0.15f, 0.55f, 0f), AroundZ(15f), new Vector3(0.55f, 1.15f, 0.05f), Color.White);
        return b.ToMesh("FlyWing");
    }

    /// <summary>Soft rainbow bands with a clear middle, repeating so they can slide forever.</summary>
    private static Texture2D MakeSheen()
    {
        const int size = 32;
        var canvas = new PixelCanvas(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float t = (x + y * 0.5f) / size * MathF.Tau;
                var hue = new Color(0.6f + 0.4f * MathF.Sin(t), 0.6f + 0.4f * MathF.Sin(t + 2.1f), 0.6f + 0.4f * MathF.Sin(t + 4.2f), 0.55f);
                canvas[x, y] = hue;
            }
        var texture = canvas.ToTexture("FlySheen", repeat: true);
        return texture;
    }
}
