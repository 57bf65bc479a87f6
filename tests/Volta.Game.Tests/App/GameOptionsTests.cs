using Volta.App.Cli;

namespace Volta.Game.Tests.App;

public class GameOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = GameOptions.Parse(new[] { "--scene", "GamePlay", "--data-dir", "d", "--seed", "7", "--fixed-dt", "0.0166667",
            "--frames", "600", "--max-fps", "0", "--headless", "--mute", "--script", "s", "--report", "r.json", "--window", "1080x1920" });
        Assert.Equal("GamePlay", o.Scene);
        Assert.Equal("d", o.DataDir);
        Assert.Equal(7, o.Seed);
        Assert.Equal(0.0166667, o.FixedDt);
        Assert.Equal(600, o.Frames);
        Assert.Equal(0, o.MaxFps);
        Assert.True(o.Headless && o.Mute);
        Assert.Equal("s", o.Script);
        Assert.Equal("r.json", o.Report);
        Assert.Equal((1080, 1920), o.WindowSize);
    }

    [Fact]
    public void Defaults_cap_at_60_fps_in_a_window()
    {
        var o = GameOptions.Parse(Array.Empty<string>());
        Assert.Equal(60, o.MaxFps);
        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.WindowSize);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "-0.1")]
    [InlineData("--max-fps", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--bogus", null)]
    [InlineData("--scene", null)]
    [InlineData("--window", "1080")]
    [InlineData("--window", "1080x")]
    [InlineData("--window", "-5x960")]
    [InlineData("--window", "10x20")]
    public void Bad_options_are_refused_with_a_message(string option, string? value)
    {
        var args = value is null ? new[] { option } : new[] { option, value };
        var e = Assert.Throws<UsageException>(() => GameOptions.Parse(args));
        Assert.Contains(option, e.Message);
    }
}
