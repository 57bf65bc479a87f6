/*
 * Checks how GameOptions.Parse turns command-line words into settings, along with the help and
 * version texts. Good input is compared property by property, and bad input must throw a
 * UsageException whose message helps the player correct it. Parse is called directly, so no game
 * starts and no file is read.
 */
using Volta.App.Cli;

namespace Volta.Game.Tests.App;

public class GameOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        // Options with a value take the next word, while --headless, --mute and --autoplay stand
        // alone. Placing them between the others shows that they do not swallow the word that
        // follows.
        var o = GameOptions.Parse(new[] { "--scene", "GamePlay", "--data-dir", "d", "--config-dir", "c", "--seed", "7", "--fixed-dt", "0.0166667",
            "--frames", "600", "--max-fps", "0", "--headless", "--mute", "--script", "s", "--report", "r.json",
            "--audio-out", "a.wav", "--autoplay", "--reaction-ms", "250", "--window", "1080x1920" });
        Assert.Equal("GamePlay", o.Scene);
        Assert.Equal("d", o.DataDir);
        Assert.Equal("c", o.ConfigDir);
        Assert.Equal(7, o.Seed);
        Assert.Equal(0.0166667, o.FixedDt);
        Assert.Equal(600, o.Frames);
        Assert.Equal(0, o.MaxFps);
        Assert.True(o.Headless && o.Mute);
        Assert.Equal("s", o.Script);
        Assert.Equal("r.json", o.Report);
        Assert.Equal("a.wav", o.AudioOut);
        Assert.True(o.Autoplay);
        Assert.Equal(250, o.ReactionMs);
        // The window is given as width, then height.
        Assert.Equal((1080, 1920), o.WindowSize);
    }

    [Fact]
    public void Defaults_cap_at_60_fps_in_a_window()
    {
        var o = GameOptions.Parse(Array.Empty<string>());
        Assert.Equal(60, o.MaxFps);
        Assert.False(o.Headless);
        // Null means that no limit or size was given, which stays distinct from any number a
        // player could type.
        Assert.Null(o.Frames);
        Assert.Null(o.WindowSize);
        Assert.False(o.Autoplay);
        Assert.Equal(150, o.ReactionMs);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_not_an_error(string option)
    {
        // Help comes after another valid option here, so it must be noticed wherever it stands and
        // not just as the first word.
        var o = GameOptions.Parse(new[] { "--seed", "3", option });
        Assert.True(o.ShowHelp);
        Assert.False(o.ShowVersion);
    }

    [Fact]
    public void Help_names_every_option_and_script_action_and_where_the_files_live()
    {
        // Looks for the words alone and not for their layout, so the help can be reworded freely
        // as long as these names stay in it.
        string help = HelpText.Build();
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--fixed-dt", "--frames", "--max-fps", "--headless",
                     "--mute", "--script", "--report", "--version", "--help" })
            Assert.Contains(option, help);
        foreach (var action in new[] { "tap", "key NAME", "button NAME", "axis NAME VALUE", "click", "screenshot", "report", "quit" })
            Assert.Contains(action, help);
        foreach (var file in new[] { "progress.db", "volta.log", "window.json", "songs", "volta-hero" })
            Assert.Contains(file, help);
    }

    [Fact]
    public void The_version_names_the_game_and_its_number()
    {
        Assert.True(GameOptions.Parse(new[] { "--version" }).ShowVersion);
        // The pattern is tied to the start of the text but not to its end, so something may follow
        // the three numbers.
        Assert.Matches(@"^Volta Hero \d+\.\d+\.\d+", VersionInfo.Text);
    }

    /// <summary>
    /// A null value puts the option last with nothing after it. Zero is refused for --frames and
    /// --fixed-dt, although --max-fps takes it. A value that looks like an option is refused even
    /// where any text would do, and 10x20 is refused although it is well formed.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "-0.1")]
    [InlineData("--max-fps", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--bogus", null)]
    [InlineData("--scene", null)]
    [InlineData("--data-dir", "")]         // would otherwise mean the real profile folder
    [InlineData("--data-dir", "--headless")] // a forgotten value, not a folder name
    [InlineData("--report", " ")]
    [InlineData("--script", "--mute")]
    [InlineData("--audio-out", "")]
    [InlineData("--reaction-ms", "-5")]
    [InlineData("--reaction-ms", "fast")]
    [InlineData("--window", "1080")]
    [InlineData("--window", "1080x")]
    [InlineData("--window", "-5x960")]
    [InlineData("--window", "10x20")]
    public void Bad_options_are_refused_with_a_message(string option, string? value)
    {
        var args = value is null ? new[] { option } : new[] { option, value };
        var e = Assert.Throws<UsageException>(() => GameOptions.Parse(args));
        // The message must name the option at fault, so the player can find it in a long command
        // line.
        Assert.Contains(option, e.Message);
    }

    [Fact]
    public void A_frame_rate_beyond_the_limit_is_refused_with_the_limit()
    {
        var e = Assert.Throws<UsageException>(() => GameOptions.Parse(new[] { "--max-fps", "99999" }));
        // The message gives both ends of the range, so this text has to change together with the
        // limit.
        Assert.Contains("from 0 to 10000", e.Message);
    }
}
