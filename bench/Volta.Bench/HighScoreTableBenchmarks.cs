using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Services.Leaderboard;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// Reading a board's answer (a full table, and a hostile 8 MB one), and one headless frame of the high-score table
/// laying out a full list with its immediate-mode controls.
/// </summary>
[MemoryDiagnoser]
public class HighScoreTableBenchmarks
{
    private string _fullTable = "";
    private string _hostile = "";
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _fullTable = string.Concat(Enumerable.Range(0, 100).Select(i => $"Player{i}|{100_000 - i * 7}|0||2026-12-24 20:00:00\n"));
        _hostile = new string('|', 4_000_000) + "\n" + new string('x', 4_000_000);
        _host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });
        _host.Services.Set(new LeaderboardService(
            LeaderboardLinks.TryCreate("http://127.0.0.1:9/lb/read", "http://127.0.0.1:9/lb/write", out _), new FixedAnswer(_fullTable)));
        _host.Scenes.LoadNow(SceneNames.HighScores);
        for (int i = 0; i < 120; i++) _host.Step(1.0 / 60.0);
    }

    [Benchmark]
    public int ParseFullTable() => ScoreList.Parse(_fullTable).Count;

    [Benchmark]
    public int ParseHostileAnswer() => ScoreList.Parse(_hostile).Count;

    [Benchmark]
    public void TableFrame() => _host.Step(1.0 / 60.0);

    private sealed class FixedAnswer(string body) : ITextFetcher
    {
        public Task<string> GetAsync(string link, CancellationToken cancel) => Task.FromResult(body);
    }
}
