/*
 * Tests StateMachine frame by frame: states and transitions are set up, parameters are set, frames
 * are stepped, then the state, its time and the driven ClipPlayer are read. A parameter moves the
 * machine when it updates in a frame, so a test steps at least one before checking a move. The
 * fixture adds the player before the machine, so the player updates first and a clip started by a
 * transition advances only from the next frame. A state may name a clip, run a pose callback or do
 * neither.
 */
using System.Numerics;
using Volta.Engine.Animation;
using static Volta.Engine.Tests.Animation.AnimationFixture;

namespace Volta.Engine.Tests.Animation;

public class StateMachineTests
{
    /// <summary>
    /// Builds a machine with two looping clips and one bool that moves it either way. The idle clip
    /// has two equal keys, so it holds the object at y = 1. The idle state is added first, which
    /// makes it the starting state.
    /// </summary>
    private static (AnimationFixture Fixture, StateMachine Machine) IdleAndRoll()
    {
        var f = new AnimationFixture();
        f.Player.AddClip(new AnimationClip("idle", 1f, WrapMode.Loop)
            .AddPosition("", CurveInterpolation.Linear, (0f, new Vector3(0, 1, 0)), (1f, new Vector3(0, 1, 0))));
        f.Player.AddClip(Slide("roll", wrap: WrapMode.Loop));
        var machine = f.Hero.AddComponent<StateMachine>();
        machine.AddState("idle", "idle");
        machine.AddState("roll", "roll");
        machine.AddTransition("idle", "roll").WhenBool("isRoller", true);
        machine.AddTransition("roll", "idle").WhenBool("isRoller", false);
        return (f, machine);
    }

    [Fact]
    public void Starts_in_the_first_state_and_follows_a_bool_both_ways()
    {
        var (f, machine) = IdleAndRoll();
        f.Frames(1);
        Assert.Equal("idle", machine.CurrentStateName);
        Assert.True(f.Player.IsPlaying("idle"));

        machine.SetBool("isRoller", true);
        f.Frames(1);
        Assert.True(machine.IsInState("roll"));
        Assert.True(f.Player.IsPlaying("roll"));

        machine.SetBool("isRoller", false);
        f.Frames(1);
        Assert.True(machine.IsInState("idle"));
        Assert.True(f.Player.IsPlaying("idle"));
    }

    [Fact]
    public void Speed_scales_the_state_clip_and_the_time_in_state()
    {
        var (f, machine) = IdleAndRoll();
        machine.Speed = 2f;
        machine.SetBool("isRoller", true);
        f.Frames(1); // enters roll; the player updates first, so the clip moves from the next frame on
        f.Frames(2);

        Assert.Equal(2f, f.Player["roll"].Speed);
        // Time in state counts the entering frame: 3 × 1/16 × 2 = 0.375. The clip has moved only
        // in the two frames after it: 2 × 1/16 × 2 = 0.25.
        Assert.Equal(0.375f, machine.TimeInState, 4);
        Assert.Equal(0.25f, f.Player["roll"].Time, 4);

        // A new Speed must reach the playing clip at once, with no frame in between.
        machine.Speed = 1.3f;
        Assert.Equal(1.3f, f.Player["roll"].Speed, 4);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires()
    {
        var f = new AnimationFixture();
        var machine = f.Hero.AddComponent<StateMachine>();
        machine.AddState("a");
        machine.AddState("b");
        // Both directions wait for the same trigger, so one SetTrigger must pay for one move and
        // not also send the machine back.
        machine.AddTransition("a", "b").WhenTrigger("hit");
        machine.AddTransition("b", "a").WhenTrigger("hit");
        f.Frames(1);

        machine.SetTrigger("hit");
        f.Frames(3);

        Assert.Equal("b", machine.CurrentStateName);
        Assert.False(machine.GetBool("hit"));
    }

    [Theory]
    [InlineData(FloatComparison.Greater, 0.6f, true)]
    [InlineData(FloatComparison.Greater, 0.5f, false)]
    [InlineData(FloatComparison.Less, 0.4f, true)]
    [InlineData(FloatComparison.Less, 0.5f, false)]
    public void Float_conditions_compare_strictly(FloatComparison comparison, float value, bool moves)
    {
        var f = new AnimationFixture();
        var machine = f.Hero.AddComponent<StateMachine>();
        machine.AddState("still");
        machine.AddState("moving");
        machine.AddTransition("still", "moving").WhenFloat("speed", comparison, 0.5f);
        // Set before the first frame, because that one frame both enters the starting state and
        // tests its transitions.
        machine.SetFloat("speed", value);
        f.Frames(1);
        Assert.Equal(moves ? "moving" : "still", machine.CurrentStateName);
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var f = new AnimationFixture();
        var machine = f.Hero.AddComponent<StateMachine>();
        machine.AddState("run");
        machine.AddState("boss");
        machine.AddTransition("run", "boss").WhenBool("isBoss", true).WhenBool("isOnStart", true);
        machine.SetBool("isBoss", true);
        // isOnStart has not been set and reads as false, so the one condition that holds is not
        // enough.
        f.Frames(1);
        Assert.Equal("run", machine.CurrentStateName);
        machine.SetBool("isOnStart", true);
        f.Frames(1);
        Assert.Equal("boss", machine.CurrentStateName);
    }

    [Fact]
    public void Any_state_transition_does_not_re_enter_its_target()
    {
        var f = new AnimationFixture();
        var machine = f.Hero.AddComponent<StateMachine>();
        machine.AddState("idle");
        machine.AddState("boss");
        // A null source stands for any state, and isBoss stays true after the move. Entering boss
        // again would restart its time, which must instead reach 4 × 1/16 = 0.25.
        machine.AddTransition(null, "boss").WhenBool("isBoss", true);
        machine.SetBool("isBoss", true);
        f.Frames(1);
        f.Frames(3);
        Assert.Equal("boss", machine.CurrentStateName);
        Assert.Equal(0.25f, machine.TimeInState, 4);
    }

    [Fact]
    public void Pose_state_gets_the_machine_and_its_scaled_time()
    {
        var f = new AnimationFixture();
        var machine = f.Hero.AddComponent<StateMachine>();
        // The callback receives time already scaled by Speed: 4 × 1/16 × 2 = 0.5. Being static,
        // the lambda captures nothing and reaches the object through the machine it is handed.
        machine.AddPoseState("bob", static (m, t) => m.Transform.LocalPosition = new Vector3(0, t, 0));
        machine.Speed = 2f;
        f.Frames(4);
        AssertNear(new Vector3(0, 0.5f, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Unknown_parameters_read_as_false_and_zero_and_states_must_exist()
    {
        var f = new AnimationFixture();
        var machine = f.Hero.AddComponent<StateMachine>();
        machine.AddState("idle");
        // Reading an unset parameter must not create it, which is why HasParameter is checked
        // after the read.
        Assert.False(machine.GetBool("isRoller"));
        Assert.Equal(0f, machine.GetFloat("speed"));
        Assert.False(machine.HasParameter("isRoller"));
        Assert.Throws<ArgumentException>(() => machine.AddTransition("idle", "nowhere"));
        Assert.Throws<ArgumentException>(() => machine.AddState("idle"));
    }

    [Fact]
    public void Copies_keep_their_own_parameters_and_drive_their_own_player()
    {
        var host = new GameHost();
        var template = host.CreateTemplate("enemy");
        // The template is completed before Instantiate, so that the copies start with its clip,
        // states and transitions.
        template.AddComponent<ClipPlayer>().AddClip(Slide("roll", wrap: WrapMode.Loop));
        var machine = template.AddComponent<StateMachine>();
        machine.AddState("idle");
        machine.AddState("roll", "roll");
        machine.AddTransition("idle", "roll").WhenBool("isRoller", true);
        machine.SetBool("isRoller", false);

        var a = host.Instantiate(template);
        var b = host.Instantiate(template);
        a.GetComponent<StateMachine>()!.SetBool("isRoller", true);
        // The first copy enters roll and starts its clip. The second stays in idle, a state
        // without a clip, so its player has nothing to play.
        host.StepFrames(2, Frame);

        Assert.Equal("roll", a.GetComponent<StateMachine>()!.CurrentStateName);
        Assert.Equal("idle", b.GetComponent<StateMachine>()!.CurrentStateName);
        Assert.False(machine.GetBool("isRoller"));
        Assert.True(a.GetComponent<ClipPlayer>()!.IsPlaying("roll"));
        Assert.False(b.GetComponent<ClipPlayer>()!.IsPlaying());
    }
}
