/*
 * Plays scripted pad and key events into an InputState and checks the button edges, held states
 * and axis values that come out. Each test queues callbacks in a Frames source, and BeginFrame
 * polls that source, so one BeginFrame plays one queued feed. The asserts that follow read the
 * state of that frame, which is why they sit between the BeginFrame calls.
 */
using Volta.Engine.Input;

namespace Volta.Engine.Tests.Input;

public class GamepadInputTests
{
    /// <summary>Runs the next queued feed at each poll; nothing once the queue is empty.</summary>
    private sealed class Frames(params Action<InputState>[] frames) : IInputSource
    {
        private int _next;

        public void Poll(InputState input)
        {
            // The index moves on before the feed runs. Once the queue is empty a poll leaves the
            // input untouched, so whatever a later frame still shows was kept by InputState
            // itself.
            if (_next < frames.Length) frames[_next++](input);
        }
    }

    [Fact]
    public void A_button_goes_down_once_stays_held_and_comes_up_like_a_key()
    {
        // The middle feed is deliberately empty: the second frame gets no event, so the button
        // must stay held without a second down edge.
        var input = new InputState
        {
            Source = new Frames(i => i.FeedButton(GamepadButton.A, true), _ => { }, i => i.FeedButton(GamepadButton.A, false)),
        };
        input.BeginFrame();
        Assert.True(input.GetButtonDown(GamepadButton.A) && input.GetButton(GamepadButton.A));
        input.BeginFrame();
        Assert.False(input.GetButtonDown(GamepadButton.A));
        Assert.True(input.GetButton(GamepadButton.A));
        input.BeginFrame();
        Assert.True(input.GetButtonUp(GamepadButton.A));
        Assert.False(input.GetButton(GamepadButton.A));
    }

    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.6f, InputAxes.Horizontal, 0.6f)]
    [InlineData(GamepadAxis.LeftY, -0.6f, InputAxes.Vertical, 0.6f)]   // pushed up
    [InlineData(GamepadAxis.RightX, -0.4f, InputAxes.MouseXJoy, -0.4f)]
    [InlineData(GamepadAxis.RightY, 0.4f, InputAxes.MouseYJoy, -0.4f)]  // pulled down
    public void The_sticks_drive_the_named_axes_with_up_positive(GamepadAxis axis, float value, string name, float expected)
    {
        // Pad Y grows downwards while the named axes grow upwards, so Y values change sign (-0.6
        // reads 0.6) and X values keep theirs.
        var input = new InputState { Source = new Frames(i => i.FeedGamepadAxis(axis, value)) };
        input.BeginFrame();
        Assert.Equal(expected, input.GetAxis(name), 5);
        // An axis keeps its value until fed again.
        input.BeginFrame();
        Assert.Equal(expected, input.GetAxis(name), 5);
    }

    [Fact]
    public void The_left_stick_and_the_arrows_together_stay_within_one()
    {
        var input = new InputState
        {
            Source = new Frames(i => { i.FeedGamepadAxis(GamepadAxis.LeftX, 0.8f); i.FeedKey(Key.Right, true); }),
        };
        input.BeginFrame();
        // The stick gives 0.8 and the arrow key 1; their sum of 1.8 is cut to 1.
        Assert.Equal(1f, input.GetAxis(InputAxes.Horizontal));
    }

    [Theory]
    [InlineData(GamepadAxis.LeftX, 3f, 1f)]
    [InlineData(GamepadAxis.LeftX, -3f, -1f)]
    [InlineData(GamepadAxis.RightTrigger, -0.5f, 0f)]
    [InlineData(GamepadAxis.LeftY, float.NaN, 0f)]
    public void Axis_values_are_kept_in_range(GamepadAxis axis, float fed, float expected)
    {
        // Sticks are held to -1..1, but a trigger starts at 0, so -0.5 reads 0. NaN also reads 0.
        var input = new InputState { Source = new Frames(i => i.FeedGamepadAxis(axis, fed)) };
        input.BeginFrame();
        Assert.Equal(expected, input.GetGamepadAxis(axis));
    }

    [Fact]
    public void Pad_a_counts_as_jump()
    {
        // Press and release arrive in one poll, so the button is already up when Jump is read; a
        // tap shorter than a frame must still count.
        var input = new InputState { Source = new Frames(i => { i.FeedButton(GamepadButton.A, true); i.FeedButton(GamepadButton.A, false); }) };
        input.BeginFrame();
        Assert.Equal(1f, input.GetAxis(InputAxes.Jump));
    }

    [Fact]
    public void Unplugging_the_pad_lets_go_of_its_buttons_and_centres_its_sticks()
    {
        var input = new InputState
        {
            Source = new Frames(
                i => { i.FeedGamepadConnected(true); i.FeedButton(GamepadButton.Start, true); i.FeedGamepadAxis(GamepadAxis.LeftX, 0.9f); },
                i => i.FeedGamepadConnected(false)),
        };
        input.BeginFrame();
        Assert.True(input.IsGamepadConnected && input.GetButton(GamepadButton.Start));
        // The second feed reports only the disconnect. The up edge and the centred stick must
        // follow from that alone.
        input.BeginFrame();
        Assert.False(input.IsGamepadConnected);
        Assert.True(input.GetButtonUp(GamepadButton.Start));
        Assert.Equal(0f, input.GetAxis(InputAxes.Horizontal));
    }

    [Fact]
    public void A_consumed_press_is_no_longer_seen_going_down_but_is_still_held()
    {
        var input = new InputState { Source = new Frames(i => { i.FeedKey(Key.Space, true); i.FeedButton(GamepadButton.A, true); }) };
        input.BeginFrame();
        // Consuming comes after BeginFrame because the down edge belongs to the current frame.
        input.ConsumeKeyDown(Key.Space);
        input.ConsumeButtonDown(GamepadButton.A);
        Assert.False(input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A));
        Assert.True(input.GetKey(Key.Space) && input.GetButton(GamepadButton.A));
    }
}
