/*
 * Checks that EnemyLaneReach.Reach deepens an enemy's box collider back to a fixed far edge while
 * its other extents stay put. Each test builds a single box in its own host, calls Reach and reads
 * the collider back. Sizes are compared in world axes, because a turned box has its depth on
 * another local axis.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Prefs;
using Volta.Game.Run;
using Volta.Game.Scenes.Pvp;

namespace Volta.Game.Tests.Scenes.Pvp;

public class EnemyLaneReachTests
{
    private static BoxCollider Box(int layer, Vector3 at, Vector3 size, float yaw = 0f)
    {
        var host = new GameHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });
        var obj = host.CreateObject("Box");
        obj.Layer = layer;
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = EulerMath.ToQuaternion(0f, yaw, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Projects the box onto world z: each local half size counts by the absolute z part of its
    /// axis, which is a row of the matrix. At a yaw of 90 the local x size of 1.6 lies along z, so
    /// a box centred on -5 spans -5.8 to -4.2.
    /// </summary>
    private static (float Near, float Far) DepthOf(BoxCollider box)
    {
        var m = box.Transform.LocalToWorldMatrix;
        float centre = Vector3.Transform(box.Center, m).Z;
        var h = box.Size * 0.5f;
        float half = MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z;
        return (centre - half, centre + half);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(90f)]
    public void An_enemy_box_in_front_of_the_rival_s_lane_reaches_back_past_it_keeping_its_width_and_height(float yaw)
    {
        var box = Box(RunLayers.Enemy, new Vector3(10f, 5f, -5f), new Vector3(1.6f, 2.4f, 1.2f), yaw);
        // World width is summed over the axes like the depth, since at a yaw of 90 it is Size.Z
        // that spans x.
        var width = MathF.Abs(box.Transform.LocalToWorldMatrix.M11) * box.Size.X + MathF.Abs(box.Transform.LocalToWorldMatrix.M21) * box.Size.Y
                    + MathF.Abs(box.Transform.LocalToWorldMatrix.M31) * box.Size.Z;
        float height = box.Size.Y;

        EnemyLaneReach.Reach(box);

        var (near, far) = DepthOf(box);
        Assert.Equal(EnemyLaneReach.FarEdgeZ, far, 3);
        Assert.True(far > HeroPlacement.OpponentZ);
        Assert.True(near < -5f);
        Assert.Equal(height, box.Size.Y, 4);
        var m = box.Transform.LocalToWorldMatrix;
        Assert.Equal(width, MathF.Abs(m.M11) * box.Size.X + MathF.Abs(m.M21) * box.Size.Y + MathF.Abs(m.M31) * box.Size.Z, 3);

        // A second call must find the far edge already reached, so repeated calls cannot add up.
        var once = box.Size;
        EnemyLaneReach.Reach(box);
        Assert.Equal(once, box.Size);
    }

    [Theory]
    [InlineData(RunLayers.Hero, -5f, 1.2f)]
    [InlineData(RunLayers.Default, -5f, 1.2f)]
    [InlineData(RunLayers.Enemy, -5f, 6f)]
    [InlineData(RunLayers.Enemy, 2f, 1f)]
    public void Boxes_off_the_enemy_layer_already_deep_enough_or_behind_the_lane_are_left_alone(int layer, float z, float depth)
    {
        // Unturned, a depth of 6 at -5 spans -8 to -2, and a depth of 1 at 2 spans 1.5 to 2.5. The
        // first two cases differ from a box that would grow only by their layer.
        var box = Box(layer, new Vector3(0f, 0f, z), new Vector3(1f, 1f, depth));
        EnemyLaneReach.Reach(box);
        Assert.Equal(new Vector3(1f, 1f, depth), box.Size);
    }
}
