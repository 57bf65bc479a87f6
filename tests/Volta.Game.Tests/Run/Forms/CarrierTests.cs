/*
 * Checks the objects that carry the hero during a form, through BeePowerControl for the bee, bird,
 * bat lord and fly and ShadePowerControl for the shade and egg. Spawn places a carrier directly,
 * without the kills that normally start a form, so its motion is seen alone. A carrier first takes
 * the hero over during TakeOverFrames, rests, then flies between waypoints; hero offsets are
 * therefore compared only after the takeover, unless the carrier starts where the hero stands.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Hazards.Forms;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run.Forms;

public class CarrierTests
{
    /// <summary>
    /// Waits out the entrance and one more frame, so the entrance no longer moves the hero. The
    /// returned carrier has not been stepped yet, and callers rely on that when they count frames.
    /// </summary>
    private static (RunScene Run, GameObject Carrier) Spawn(int kind, Vector3 at)
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();
        var carrier = run.Host.Instantiate(run.Hero.FormObjects[kind]!, at, FormKinds.SpawnRotation(kind));
        return (run, carrier);
    }

    /// <summary>
    /// Drops the depth, because the hero keeps its own Z while the carrier flies at 10.
    /// </summary>
    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>Frames in which a carrier takes the hero over from where it stood.</summary>
    private static readonly int TakeOverFrames = (int)Math.Ceiling(PowerCarrier.TakeOverSeconds / RunScene.Frame);

    [Theory]
    [InlineData(FormKinds.Bee)]
    [InlineData(FormKinds.Bird)]
    [InlineData(FormKinds.BatLord)]
    public void The_bee_carrier_rests_half_a_second_at_its_start_holding_the_hero_then_flies_at_0_8_a_frame(int kind)
    {
        var start = new Vector3(10f, -15.39f, 10f);
        var (run, carrier) = Spawn(kind, start);
        var control = carrier.GetComponent<BeePowerControl>()!;
        Assert.False(control.IsFlyEnemy);
        run.Step();
        // The first step already aims at waypoint 1, so the flight does not begin by heading for
        // waypoint 0.
        Assert.Equal(1, control.NumberMove);
        Assert.Equal(new Vector3(-12f, -16f, 10f), control.NextWaypoint);

        // The margin of 0.001 keeps float rounding in the summed time from adding an extra pass
        // after the rest is over.
        while (control.TimeFly < control.TimeMaxFly - 0.001f)
        {
            Assert.Equal(start, carrier.Transform.Position);
            Assert.Equal(XY(start), XY(run.Hero.Transform.Position));
            run.Step();
        }
        var before = carrier.Transform.Position;
        run.Step();
        Assert.Equal(BeePowerControl.Step, Vector3.Distance(before, carrier.Transform.Position), 3);
        Assert.Equal(XY(carrier.Transform.Position), XY(run.Hero.Transform.Position));
        Assert.Equal(HeroPlacement.HeroZ, run.Hero.Transform.Position.Z, 4);
    }

    [Fact]
    public void The_fly_carrier_flies_15_above_the_waypoints_with_the_hero_18_below_it_and_speeds_its_third_childs_wings()
    {
        var (run, carrier) = Spawn(FormKinds.Fly, new Vector3(0f, 0f, 10f));
        var control = carrier.GetComponent<BeePowerControl>()!;
        Assert.True(control.IsFlyEnemy);
        run.Step();
        Assert.Equal(1.3f, carrier.Transform.GetChild(BeePowerControl.FlyMachineChild).GameObject.GetComponent<Volta.Engine.Animation.StateMachine>()!.Speed);
        Assert.Equal(new Vector3(0f, 15f, 10f), control.NextWaypoint);
        run.Step(TakeOverFrames);
        Assert.Equal(new Vector2(0f, -18f), XY(run.Hero.Transform.Position));

        // Runs until the first waypoint is reached and the index moves on; 200 frames is the cap.
        for (int i = 0; i < 200 && control.NumberMove == 0; i++) run.Step();
        Assert.Equal(1, control.NumberMove);
        Assert.Equal(new Vector3(0f, 15f, 10f), carrier.Transform.Position);
        // The bee's waypoint at -16 raised by 15 gives -1.
        Assert.Equal(new Vector3(-12f, -1f, 10f), control.NextWaypoint);
        // 3 units below the waypoint line.
        Assert.Equal(new Vector2(0f, -3f), XY(run.Hero.Transform.Position));
    }

    /// <summary>
    /// The sign of X decides the side: at 6 the hero hangs at 3 with heading 90, and at -6 both
    /// values change sign.
    /// </summary>
    [Theory]
    [InlineData(6f, 90f, 3f)]
    [InlineData(-6f, -90f, -3f)]
    public void The_shade_keeps_the_hero_three_units_nearer_the_middle_and_turns_both_by_its_side(float x, float heading, float heroX)
    {
        var (run, carrier) = Spawn(FormKinds.Shade, new Vector3(x, 0f, 10f));
        Assert.False(carrier.GetComponent<ShadePowerControl>()!.IsEggPower);
        run.Step(TakeOverFrames);
        Assert.Equal(new Vector2(heroX, 0f), XY(run.Hero.Transform.Position));
        // A dot product near 1 means the two turns agree within rounding. The carrier also leans
        // by -15 degrees, while the hero takes the heading alone.
        Assert.True(Quaternion.Dot(EulerMath.ToQuaternion(-15f, heading, 0f), carrier.Transform.Rotation) > 0.9999f);
        Assert.True(Quaternion.Dot(EulerMath.ToQuaternion(0f, heading, 0f), run.Hero.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_egg_spins_leaves_the_heros_heading_alone_and_rests_1_2_s_before_flying_1_unit_a_frame()
    {
        var (run, carrier) = Spawn(FormKinds.Egg, new Vector3(6f, 0f, 10f));
        var control = carrier.GetComponent<ShadePowerControl>()!;
        Assert.True(control.IsEggPower);
        var heroTurn = run.Hero.Transform.Rotation;
        var turn = carrier.Transform.Rotation;
        run.Step();
        // One frame turns the egg by its degrees a second times the frame length. The sign is
        // dropped on both sides because Angle reports only the size of a turn.
        Assert.Equal(Math.Abs(control.OffsetRotation) * (float)RunScene.Frame, Angle(turn, carrier.Transform.Rotation), 1);
        Assert.Equal(heroTurn, run.Hero.Transform.Rotation);
        // One frame has been stepped already, so this completes the takeover.
        run.Step(TakeOverFrames - 1);
        Assert.Equal(new Vector2(3f, 0f), XY(run.Hero.Transform.Position));

        // Starts one below the steps taken so far, because the loop also counts the step that
        // first moves the egg; the total is then the frames spent at rest.
        int resting = TakeOverFrames - 1;
        while (carrier.Transform.Position == new Vector3(6f, 0f, 10f)) { run.Step(); resting++; }
        // Allows one frame beyond 1.2 seconds, since the flight can start only on a whole frame.
        Assert.InRange(resting * RunScene.Frame, 1.2 - 0.001, 1.2 + 1.0 / 60 + 0.001);
        Assert.Equal(200f, Math.Abs(control.OffsetRotation));
        Assert.Equal(ShadePowerControl.Step, Vector3.Distance(new Vector3(6f, 0f, 10f), carrier.Transform.Position), 3);
    }

    [Fact]
    public void A_carrier_goes_once_the_hero_is_gone()
    {
        var (run, carrier) = Spawn(FormKinds.Bee, new Vector3(0f, 0f, 10f));
        run.Step();
        run.Host.Destroy(run.Hero.GameObject);
        run.Step(2);
        Assert.False(carrier.Exists());
    }

    /// <summary>
    /// Size of the turn between two rotations, in degrees: a dot of 0.7071 gives an arc cosine of
    /// 45 degrees, doubled to 90. The absolute value is needed because a quaternion and its
    /// negative are the same turn, and the cap at 1 because rounding above it would make Acos
    /// return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * EulerMath.Rad2Deg;
    }
}
