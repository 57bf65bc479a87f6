using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>
/// Makes a burst template from its design. Shard directions lie on a golden-angle spiral so a burst looks even from
/// every side without drawing on the game's random numbers; speeds vary by a fixed pattern.
/// </summary>
public static class BurstBuilder
{
    public const string ShardPrefix = "Shard";

    public static GameObject Make(GameHost host, BurstDesign design)
    {
        var template = host.CreateTemplate(design.Name);
        var burst = template.AddComponent<ParticleBurst>();
        burst.Life = design.Life;
        burst.Spread = design.Spread;
        burst.Drop = design.Drop;
        burst.Spin = design.Spin;

        var materials = new Material[design.Colours.Length];
        for (int c = 0; c < materials.Length; c++)
            materials[c] = new Material(design.Colours[c], design.Name + "Shard" + c)
            {
                Unlit = true,
                Additive = design.AdditiveShards,
                Transparent = !design.AdditiveShards,
                DoubleSided = true,
            };

        var directions = new Vector3[design.Shards];
        var speeds = new float[design.Shards];
        for (int i = 0; i < design.Shards; i++)
        {
            directions[i] = Direction(i, design.Shards, design.Depth);
            speeds[i] = 0.65f + 0.35f * Pattern(i);
            var shard = host.CreateTemplate(ShardPrefix + i, template.Transform);
            shard.Transform.LocalScale = design.ShardScale * new Vector3(1f, design.Stretch, 1f);
            // Stretched shards point along their flight.
            if (design.Stretch != 1f) shard.Transform.LocalRotation = FromTo(Vector3.UnitY, directions[i]);
            var renderer = shard.AddComponent<MeshRenderer>();
            renderer.Mesh = design.ShardMesh;
            renderer.SharedMaterial = materials[i % materials.Length];
        }
        burst.Directions = directions;
        burst.Speeds = speeds;

        if (design.Flash is { } flashColour)
        {
            var flash = host.CreateTemplate(ParticleBurst.FlashName, template.Transform);
            flash.Transform.LocalScale = new Vector3(design.FlashSize);
            var renderer = flash.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Sphere(0.5f, 12, 8);
            renderer.SharedMaterial = new Material(flashColour, design.Name + "Flash") { Unlit = true, Additive = true };
        }
        return template;
    }

    /// <summary>Point i of n on a golden-angle spiral over the sphere, squashed toward the screen plane.</summary>
    public static Vector3 Direction(int i, int n, float depth)
    {
        float y = 1f - 2f * (i + 0.5f) / n;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = i * 2.39996323f;
        var d = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r * depth);
        return Vector3.Normalize(d);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>A fixed pseudo-random value in 0..1 for shard i.</summary>
    public static float Pattern(int i)
    {
        float s = MathF.Sin(i * 12.9898f + 78.233f) * 43758.5453f;
        return s - MathF.Floor(s);
    }
}
