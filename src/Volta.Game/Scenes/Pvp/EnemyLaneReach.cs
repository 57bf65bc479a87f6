using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Pvp;

/// <summary>
/// The rival runs in a lane behind the plane the enemies move in (seen from the camera), beyond the player's hero,
/// which their boxes already reach. In a match every box on the enemy layer is made deep enough to reach the rival's lane as well, so the
/// rival's scan sees what comes down its wall and what it meets can hit it. Depth only: a box keeps its width and
/// height, so nothing changes for the player's hero.
/// </summary>
public sealed class EnemyLaneReach : Behaviour
{
    /// <summary>How far past the rival's depth (away from the camera) every enemy box reaches.</summary>
    public const float Margin = 0.6f;

    /// <summary>The depth every enemy box reaches back to: the rival's lane and a little more.</summary>
    public const float FarEdgeZ = HeroPlacement.OpponentZ + Margin;

    // First in the frame's updates: whatever was spawned last frame is deep enough before any hero looks.
    protected override void Update()
    {
        var objects = Host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.Layer != RunLayers.Enemy || !obj.Exists()) continue;
            if (obj.GetComponent<BoxCollider>() is { } box) Reach(box);
        }
    }

    /// <summary>Deepens <paramref name="box"/> when it is on the enemy layer and stops short of the rival's lane.</summary>
    public static void Reach(BoxCollider box)
    {
        if (box.GameObject.Layer != RunLayers.Enemy) return;
        var m = box.Transform.LocalToWorldMatrix;
        // How much world depth one unit of each of the box's own axes makes.
        float dx = MathF.Abs(m.M13), dy = MathF.Abs(m.M23), dz = MathF.Abs(m.M33);
        var size = box.Size;
        float centreZ = System.Numerics.Vector3.Transform(box.Center, m).Z;
        float halfDepth = 0.5f * (dx * MathF.Abs(size.X) + dy * MathF.Abs(size.Y) + dz * MathF.Abs(size.Z));
        float wanted = FarEdgeZ - centreZ;
        // Only boxes in front of the lane (nearer the camera) are deepened back to it.
        if (wanted <= 0f || halfDepth >= wanted - 1e-3f) return;
        float grow = 2f * (wanted - halfDepth);
        // The box's own axis that lies most along the view takes the growth.
        if (dz >= dx && dz >= dy && dz > 1e-4f) box.Size = size with { Z = MathF.Abs(size.Z) + grow / dz };
        else if (dy >= dx && dy > 1e-4f) box.Size = size with { Y = MathF.Abs(size.Y) + grow / dy };
        else if (dx > 1e-4f) box.Size = size with { X = MathF.Abs(size.X) + grow / dx };
    }
}
