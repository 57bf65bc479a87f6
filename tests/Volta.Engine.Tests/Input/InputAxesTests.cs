/*
 * Checks what InputState.GetAxis returns for named axes, built from values fed by a source, keys,
 * pointer buttons and pointer motion. FeedEachFrame runs the same callback at every poll, so a
 * test that needs frames to differ changes a captured variable between them. Single-frame tests go
 * through Frame, which polls once and hands back the state ready to read.
 */
using System.Numerics;
using Volta.Engine.Input;

namespace Volta.Engine.Tests.Input;

public class InputAxesTests
{
    /// <summary>Runs one poll per frame through a callback.</summary>
    private sealed class FeedEachFrame(Action<InputState> feed) : IInputSource
    {
        public void Poll(InputState input) => feed(input);
    }

    /// <summary>
    /// The callback runs inside BeginFrame, so all it feeds or captures is in place when this
    /// returns.
    /// </summary>
    private static InputState Frame(Action<InputState> feed)
    {
        var state = new InputState { Source = new FeedEachFrame(feed) };
        state.BeginFrame();
        return state;
    }

    [Fact]
    public void A_fed_axis_reads_the_sum_fed_this_frame_and_nothing_the_next()
    {
        int frame = 0;
        var state = new InputState
        {
            Source = new FeedEachFrame(input =>
            {
                // Only the first poll feeds: 0.25 + 0.5 = 0.75. The second frame reads 0 because
                // FeedAxis values last one frame, unlike those of FeedGamepadAxis, which stay
                // until fed again.
                if (frame++ > 0) return;
                input.FeedAxis(InputAxes.MouseXJoy, 0.25f);
                input.FeedAxis(InputAxes.MouseXJoy, 0.5f);
            }),
        };
        state.BeginFrame();
        Assert.Equal(0.75f, state.GetAxis(InputAxes.MouseXJoy));

        state.BeginFrame();
        Assert.Equal(0f, state.GetAxis(InputAxes.MouseXJoy));
    }

    [Theory]
    [InlineData(InputAxes.MouseXJoy, 3f, 1f)]
    [InlineData(InputAxes.MouseYJoy, -3f, -1f)]
    [InlineData(InputAxes.Fire1, 2f, 1f)]
    [InlineData(InputAxes.Fire1, -1f, 0f)]
    [InlineData(InputAxes.MouseX, 3f, 3f)]
    [InlineData("Some Axis Only A Source Knows", -4f, -4f)]
    public void Sticks_stay_within_one_buttons_within_zero_and_one_and_other_axes_read_as_fed(string axis, float fed, float expected)
    {
        // The limit depends on the axis: 3 becomes 1 on a joystick axis, -1 becomes 0 on Fire1,
        // while MouseX and an unknown name pass through unchanged.
        var state = Frame(input => input.FeedAxis(axis, fed));
        Assert.Equal(expected, state.GetAxis(axis));
    }

    [Fact]
    public void A_stick_adds_to_the_keys_on_the_movement_axes_within_one()
    {
        var state = Frame(input =>
        {
            input.FeedKey(Key.D, true);
            input.FeedAxis(InputAxes.Horizontal, 0.6f);
            input.FeedAxis(InputAxes.Vertical, -0.4f);
        });
        // D gives 1 and the stick 0.6, so 1.6 is cut to 1. Vertical has no key down and keeps the
        // fed -0.4, sign included.
        Assert.Equal(1f, state.GetAxis(InputAxes.Horizontal));
        Assert.Equal(-0.4f, state.GetAxis(InputAxes.Vertical));
    }

    [Theory]
    [InlineData("held")]
    [InlineData("tapped")]
    [InlineData("ctrl")]
    public void Fire1_reads_one_for_the_primary_button_held_or_tapped_within_the_frame_and_for_left_ctrl(string how)
    {
        var state = Frame(input =>
        {
            switch (how)
            {
                case "held": input.FeedPointerButton(0, true); break;
                case "tapped": input.FeedPointerButton(0, true); input.FeedPointerButton(0, false); break;
                default: input.FeedKey(Key.LeftControl, true); break;
            }
        });
        Assert.Equal(1f, state.GetAxis(InputAxes.Fire1));
        // A frame without input reads 0, so the 1 above really comes from the button or key.
        Assert.Equal(0f, Frame(_ => { }).GetAxis(InputAxes.Fire1));
    }

    [Fact]
    public void Jump_reads_one_for_space_pressed_even_within_one_frame()
    {
        var state = Frame(input =>
        {
            input.FeedKey(Key.Space, true);
            input.FeedKey(Key.Space, false);
        });
        // The key is already up again here, so the press within the frame is what counts.
        Assert.Equal(1f, state.GetAxis(InputAxes.Jump));
    }

    [Fact]
    public void The_mouse_axes_are_the_pointer_motion_up_positive_plus_what_was_fed()
    {
        var pointer = new Vector2(270, 480);
        // The lambda captures the variable, not its value, so the later change to pointer is what
        // the second poll feeds.
        var state = new InputState { Source = new FeedEachFrame(input => input.FeedPointerPosition(pointer)) };
        state.BeginFrame();
        pointer += new Vector2(30, 20);
        state.BeginFrame();

        // A move of (30, 20) reads as (3, -2): a tenth of the distance, with Y turned round
        // because pointer Y grows downwards.
        Assert.Equal(3f, state.GetAxis(InputAxes.MouseX), 4);
        Assert.Equal(-2f, state.GetAxis(InputAxes.MouseY), 4);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_value_that_is_not_a_number_is_refused_with_the_axis_name_and_the_frame_keeps_what_was_fed(float bad)
    {
        ArgumentOutOfRangeException? refused = null;
        var state = Frame(input =>
        {
            input.FeedAxis(InputAxes.MouseXJoy, 0.5f);
            // The throw is caught inside the callback so that the frame can finish. The refused
            // value must leave the sum alone, hence 0.5 below.
            refused = Assert.Throws<ArgumentOutOfRangeException>(() => input.FeedAxis(InputAxes.MouseXJoy, bad));
        });
        Assert.Contains(InputAxes.MouseXJoy, refused!.Message);
        Assert.Equal(0.5f, state.GetAxis(InputAxes.MouseXJoy));
    }

    [Fact]
    public void The_first_frame_reads_no_mouse_motion_when_the_pointer_has_not_moved()
    {
        var state = Frame(_ => { });
        Assert.Equal(Vector2.Zero, state.PointerDelta);
        Assert.Equal(0f, state.GetAxis(InputAxes.MouseX));
        Assert.Equal(0f, state.GetAxis(InputAxes.MouseY));
    }

    [Fact]
    public void Letting_go_of_everything_drops_the_fed_axes()
    {
        var state = Frame(input => input.FeedAxis(InputAxes.MouseYJoy, 0.7f));
        // No BeginFrame follows, so the axis must drop at once and not merely by reaching the next
        // frame.
        state.ReleaseAll();
        Assert.Equal(0f, state.GetAxis(InputAxes.MouseYJoy));
    }
}
