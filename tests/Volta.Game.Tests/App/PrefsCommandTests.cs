using Volta.App.Cli;

namespace Volta.Game.Tests.App;

public sealed class PrefsCommandTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "volta-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = PrefsCommand.Run(args.Concat(new[] { "--data-dir", _dir }).ToList(), o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Set_then_get_and_list_each_kind()
    {
        Assert.Equal(0, Run("set", "numberRevive", "int", "1").Code);
        Assert.Equal(0, Run("set", "bestScore", "float", "123.5").Code);
        Assert.Equal(0, Run("set", "MissionSucsess", "text", "3,0,7").Code);

        Assert.Equal("1", Run("get", "numberRevive").Out.Trim());
        Assert.Equal("123.5", Run("get", "bestScore").Out.Trim());
        Assert.Equal("3,0,7", Run("get", "MissionSucsess").Out.Trim());

        var list = Run("list").Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("numberRevive\tint\t1", list);
        Assert.Contains("bestScore\tfloat\t123.5", list);
    }

    [Theory]
    [InlineData("int", "1.5")]
    [InlineData("int", "99999999999")]
    [InlineData("float", "lots")]
    [InlineData("float", "NaN")]
    [InlineData("bool", "1")]
    public void A_bad_value_changes_nothing(string kind, string value)
    {
        Run("set", "CoinGame", "int", "50");
        var (code, _, err) = Run("set", "CoinGame", kind, value);
        Assert.Equal(2, code);
        Assert.Contains("nothing was changed", err);
        Assert.Equal("50", Run("get", "CoinGame").Out.Trim());
    }

    [Fact]
    public void Getting_an_absent_key_says_so()
    {
        var (code, _, err) = Run("get", "GemGame");
        Assert.Equal(1, code);
        Assert.Contains("not set", err);
    }
}
