/*
 * Feeds script text to ScriptParser and checks the actions that come out, or the ScriptException
 * that names the bad line. Each accepted line has the form "at T ACTION" and becomes one action
 * with a time, a verb and the fields that verb uses. The parser returns the actions sorted by
 * time, so the indexes in these tests follow time order and, for equal times, the order in the
 * text.
 */
using System.Numerics;
using Volta.App.Scripting;
using Volta.Engine.Input;

namespace Volta.Game.Tests.App;

public class ScriptParserTests
{
    [Fact]
    public void Reads_every_action_with_comments_and_blank_lines()
    {
        // The raw string drops the indentation of its closing quotes, so the script lines start at
        // their first column. Comment-only and blank lines yield no action, which leaves eight.
        var actions = ScriptParser.Parse("""
            # warm up
            at 1.5 tap
            at 2 tap 100 200   # left side
            at 2.5 key space
            at 3 click Pause_Btn

            at 4 screenshot out/shot.png
            at 4 report out/r.json
            at 4.5 screenshot out/big.png window
            at 5 quit
            """);
        Assert.Equal(8, actions.Count);
        Assert.Equal((1.5, ScriptVerb.Tap), (actions[0].At, actions[0].Verb));
        // A tap without coordinates lands in the middle of the 540 × 960 picture.
        Assert.Equal(new Vector2(270, 480), actions[0].Position);
        Assert.Equal(new Vector2(100, 200), actions[1].Position);
        Assert.Equal(Key.Space, actions[2].Key);
        Assert.Equal("Pause_Btn", actions[3].Argument);
        Assert.Equal(("out/shot.png", false), (actions[4].Argument, actions[4].WholeWindow));
        Assert.Equal(ScriptVerb.Report, actions[5].Verb);
        Assert.Equal((ScriptVerb.Screenshot, "out/big.png", true), (actions[6].Verb, actions[6].Argument, actions[6].WholeWindow));
        Assert.Equal(ScriptVerb.Quit, actions[7].Verb);
    }

    [Fact]
    public void Lines_are_ordered_by_time_keeping_ties_in_order()
    {
        // The sort must be stable: key a and key b share the time 1, and swapping them would
        // change what the script does.
        var actions = ScriptParser.Parse("at 3 quit\nat 1 key a\nat 1 key b\n");
        Assert.Equal(new[] { Key.A, Key.B }, actions.Take(2).Select(a => a.Key));
        Assert.Equal(ScriptVerb.Quit, actions[2].Verb);
    }

    [Theory]
    [InlineData("tap", "line 2", "must start with 'at T'")]
    [InlineData("at soon tap", "line 2", "not a time")]
    [InlineData("at -1 tap", "line 2", "not a time")]
    [InlineData("at 1", "line 2", "expected 'at T ACTION'")]
    [InlineData("at 1 jump", "line 2", "unknown action 'jump'")]
    [InlineData("at 1 tap 10", "line 2", "'X Y'")]
    [InlineData("at 1 tap x y", "line 2", "two numbers")]
    [InlineData("at 1 tap 600 100", "line 2", "within 540 x 960")]
    [InlineData("at 1 tap NaN NaN", "line 2", "within 540 x 960")]
    [InlineData("at 1 tap 10 Infinity", "line 2", "within 540 x 960")]
    [InlineData("at 1 screenshot \"no end.png", "line 2", "no closing quote")]
    [InlineData("at 1 key hyperspace", "line 2", "unknown key 'hyperspace'")]
    [InlineData("at 1 click", "line 2", "one object name")]
    [InlineData("at 1 screenshot", "line 2", "one file path")]
    [InlineData("at 1 screenshot a.png huge", "line 2", "'window'")]
    [InlineData("at 1 report a.json window", "line 2", "one file path")]
    [InlineData("at 1 quit now", "line 2", "quit takes nothing")]
    [InlineData("at 1 key shift+hyper", "line 2", "unknown key 'hyper'")]
    [InlineData("at 1 key shift+", "line 2", "unknown key ''")]
    [InlineData("at 1 button", "line 2", "one gamepad button name")]
    [InlineData("at 1 button z", "line 2", "unknown gamepad button 'z'")]
    [InlineData("at 1 axis leftx", "line 2", "an axis name and a value")]
    [InlineData("at 1 axis wheel 1", "line 2", "unknown gamepad axis 'wheel'")]
    [InlineData("at 1 axis leftx 1.5", "line 2", "from -1 to 1")]
    [InlineData("at 1 axis rt -0.5", "line 2", "from 0 to 1")]
    [InlineData("at 1 axis leftx NaN", "line 2", "from -1 to 1")]
    [InlineData("at 1 screenshot a.png b.png", "line 2", "'window'")]
    public void A_malformed_line_is_named(string bad, string where, string why)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("at 0.5 tap\n" + bad + "\n", "s.txt"));
        Assert.Contains(where, e.Message);
        Assert.Contains(why, e.Message);
        Assert.Contains("s.txt", e.Message);
    }

    [Fact]
    public void Reads_gamepad_lines_key_combinations_and_whole_window_screenshots()
    {
        var actions = ScriptParser.Parse("""
            at 1 button cross
            at 1 button start
            at 2 axis lefty -0.75
            at 3 key shift+tab
            at 3 key alt+enter
            at 4 screenshot out/window.png window
            """);
        // Cross is another name for button A, and the shift and alt prefixes below stand for the
        // left-hand keys.
        Assert.Equal((ScriptVerb.Button, GamepadButton.A), (actions[0].Verb, actions[0].Button));
        Assert.Equal(GamepadButton.Start, actions[1].Button);
        Assert.Equal((ScriptVerb.Axis, GamepadAxis.LeftY, -0.75f), (actions[2].Verb, actions[2].Axis, actions[2].Value));
        Assert.Equal(Key.Tab, actions[3].Key);
        Assert.Equal(new[] { Key.LeftShift }, actions[3].Modifiers);
        Assert.Equal(Key.Enter, actions[4].Key);
        Assert.Equal(new[] { Key.LeftAlt }, actions[4].Modifiers);
        Assert.True(actions[5].WholeWindow);
        Assert.Equal("out/window.png", actions[5].Argument);
        // An action without modifiers has an empty list rather than null, so a caller can loop
        // over it unchecked.
        Assert.Empty(actions[0].Modifiers);
    }

    [Fact]
    public void A_missing_file_is_a_clear_error()
    {
        // The caller sees a ScriptException here too, not the file system's own exception, so one
        // catch covers unreadable and malformed scripts.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile("/nonexistent/dir/s.txt"));
        Assert.Contains("Cannot read script", e.Message);
    }

    [Fact]
    public void A_quoted_path_may_hold_spaces_and_a_hash()
    {
        // A hash inside quotes belongs to the path, while the one after the closing quote starts a
        // comment. Cutting comments off before reading the quotes would break the first path.
        var actions = ScriptParser.Parse("at 1 screenshot \"my shots/run #1.png\"  # the first\nat 2 report \"out dir/r.json\"\n");
        Assert.Equal("my shots/run #1.png", actions[0].Argument);
        Assert.Equal("out dir/r.json", actions[1].Argument);
    }

    [Fact]
    public void An_error_shows_the_line_cut_short_with_control_characters_escaped()
    {
        var bad = "at 1 jump \u001b[31m" + new string('x', 5000);
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(bad));
        Assert.DoesNotContain('\u001b', e.Message);
        Assert.Contains("\\u001b[31m", e.Message);
        // The bad line is over 5000 characters long, so a message under 300 can only hold the
        // start of it.
        Assert.True(e.Message.Length < 300, $"the message is {e.Message.Length} characters long");
    }
}
