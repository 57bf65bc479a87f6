using System.Numerics;
using Volta.App.Scripting;
using Volta.Engine.Input;

namespace Volta.Game.Tests.App;

public class ScriptParserTests
{
    [Fact]
    public void Reads_every_action_with_comments_and_blank_lines()
    {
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
        Assert.Equal(new Vector2(270, 480), actions[0].Position);
        Assert.Equal(new Vector2(100, 200), actions[1].Position);
        Assert.Equal(Key.Space, actions[2].Key);
        Assert.Equal("Pause_Btn", actions[3].Argument);
        Assert.Equal(("out/shot.png", false), (actions[4].Argument, actions[4].AtWindowSize));
        Assert.Equal(ScriptVerb.Report, actions[5].Verb);
        Assert.Equal((ScriptVerb.Screenshot, "out/big.png", true), (actions[6].Verb, actions[6].Argument, actions[6].AtWindowSize));
        Assert.Equal(ScriptVerb.Quit, actions[7].Verb);
    }

    [Fact]
    public void Lines_are_ordered_by_time_keeping_ties_in_order()
    {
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
    [InlineData("at 1 key hyperspace", "line 2", "unknown key 'hyperspace'")]
    [InlineData("at 1 click", "line 2", "one object name")]
    [InlineData("at 1 screenshot", "line 2", "one file path")]
    [InlineData("at 1 screenshot a.png huge", "line 2", "'window'")]
    [InlineData("at 1 report a.json window", "line 2", "one file path")]
    [InlineData("at 1 quit now", "line 2", "quit takes nothing")]
    public void A_malformed_line_is_named(string bad, string where, string why)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("at 0.5 tap\n" + bad + "\n", "s.txt"));
        Assert.Contains(where, e.Message);
        Assert.Contains(why, e.Message);
        Assert.Contains("s.txt", e.Message);
    }

    [Fact]
    public void A_missing_file_is_a_clear_error()
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile("/nonexistent/dir/s.txt"));
        Assert.Contains("Cannot read script", e.Message);
    }
}
