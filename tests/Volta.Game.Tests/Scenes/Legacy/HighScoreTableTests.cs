/*
 * Tests the online high score screen against a fetcher whose answers the test holds back and
 * releases by call index. Open loads the screen with that fetcher and steps one frame, which
 * starts the first read. A test then waits for the call, answers or fails it, lets the client
 * settle, and steps once more so the screen draws the new state. Shown texts come from the
 * immediate GUI, so they reflect the latest drawn frame.
 */
using System.Net.Http;
using System.Numerics;
using Volta.Engine.Input;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Scenes.Legacy;
using Volta.Game.Services.Device;
using Volta.Game.Services.Leaderboard;
using Volta.Game.Shared;
using Volta.Game.Tests.Services.Leaderboard;

namespace Volta.Game.Tests.Scenes.Legacy;

public class HighScoreTableTests
{
    private static readonly LeaderboardLinks Links =
        LeaderboardLinks.TryCreate("http://127.0.0.1:9/lb/read01", "http://127.0.0.1:9/lb/WriteCode0123456789", out _)!;

    /// <summary>
    /// Everything the table reads at its start has to be in place before the scene loads: the
    /// screen size, the leaderboard service, the device name and the stored best. With configured
    /// false the service gets no links, which stands for a game without a board.
    /// </summary>
    private static (LegacyScene Scene, HighScoreTable Table, HeldFetcher Fetcher) Open(float screenHeight = 960f, string device = "desk-7",
        float best = 0f, bool configured = true)
    {
        var fetcher = new HeldFetcher();
        var scene = new LegacyScene(SceneNames.HighScores, host =>
        {
            // The width follows from a 9:16 portrait screen, so the default height of 960 gives
            // 540, which the tap positions below rely on.
            host.ScreenPixels = new Vector2(screenHeight * 9f / 16f, screenHeight);
            host.Services.Set(new LeaderboardService(configured ? Links : null, fetcher));
            DeviceActions.Of(host).DeviceName = device;
        }, prefs => prefs.SetFloat(ProgressKeys.BestScore, best));
        scene.Step();
        return (scene, scene.Host.FindObjectOfType<HighScoreTable>()!, fetcher);
    }

    private static IReadOnlyList<string> Shown(LegacyScene scene) => scene.Host.Gui.ShownTexts;

    /// <summary>
    /// The limit itself belongs to the normal skin: 699 is small, 700 is not.
    /// </summary>
    [Theory]
    [InlineData(699f, true)]
    [InlineData(700f, false)]
    [InlineData(1920f, false)]
    [InlineData(360f, true)]
    public void ScreensUnder700PixelsHighGetTheSmallSkin(float height, bool small)
    {
        var (_, table, _) = Open(screenHeight: height);
        Assert.Same(small ? table.SmallSkin : table.NormalSkin, table.Skin);
    }

    [Fact]
    public void TheTableWaitsThenShowsEveryRowOfTheAnswer()
    {
        var (scene, table, fetcher) = Open(best: 4321.5f);
        Assert.Contains(HighScoreTable.WaitingText, Shown(scene));
        Assert.Contains("Submit Score   4322", Shown(scene));
        Assert.Contains("HighScores", Shown(scene));
        fetcher.WaitForCalls(table.Client!, scene.Host.Clock.RealTime, 1);

        // The last row holds only a name, so it checks that a row with missing fields is still
        // listed.
        fetcher.Answer(0, "Mia|5120|0||2026-12-24 20:01:02\nTom|880|0||2026-12-23 08:00:00\nSolo\n");
        HeldFetcher.Settle(table.Client!, scene.Host.Clock.RealTime);
        scene.Step();
        Assert.DoesNotContain(HighScoreTable.WaitingText, Shown(scene));
        Assert.Contains("Mia", Shown(scene));
        Assert.Contains("5120", Shown(scene));
        Assert.Contains("Solo", Shown(scene));
        // One read is enough; drawing further frames with the answer in hand sends no other.
        Assert.Equal(1, fetcher.Count);
    }

    [Fact]
    public void AnUnreachableBoardIsSaidSoAndTriedAgainWhileTheGameRunsOn()
    {
        var (scene, table, fetcher) = Open();
        fetcher.WaitForCalls(table.Client!, scene.Host.Clock.RealTime, 1);
        fetcher.Fail(0, new HttpRequestException("refused"));
        HeldFetcher.Settle(table.Client!, scene.Host.Clock.RealTime);
        scene.Step();
        Assert.Contains(Shown(scene), t => t.StartsWith("The board cannot be reached.\nTrying again in", StringComparison.Ordinal));
        // The retry falls between these two steps: after 30 frames, half a second, nothing is in
        // flight, and after 70 frames, about 1.2 seconds, the second read is open.
        scene.Step(30);
        Assert.False(table.Client!.InFlight);
        scene.Step(40);
        Assert.True(table.Client!.InFlight);
        fetcher.WaitForCalls(table.Client!, scene.Host.Clock.RealTime, 2);
        Assert.Equal(2, fetcher.Count);
        // The retry must not overlap the failed call, so at most one request was ever open.
        Assert.Equal(1, fetcher.MostOpenAtOnce);
    }

    [Fact]
    public void WithoutABoardTheTableSaysSoAndSendsNothing()
    {
        var (scene, table, fetcher) = Open(configured: false);
        // Submitting without a board must be harmless: no exception and no request.
        table.Submit();
        scene.Step(5);
        Assert.Contains(HighScoreTable.NotSetUpText, Shown(scene));
        Assert.Equal(0, fetcher.Count);
    }

    /// <summary>
    /// The second name is cut to its first 25 characters, while the short one is kept whole.
    /// </summary>
    [Theory]
    [InlineData("desk-7", "desk-7")]
    [InlineData("a-very-long-workstation-name-indeed", "a-very-long-workstation-n")]
    public void TheNameStartsAsTheDevicesNameWithinTheFieldsLimit(string device, string expected)
    {
        var (scene, table, _) = Open(device: device);
        scene.Step();
        Assert.Equal(expected, table.PlayerName);
        Assert.True(table.PlayerName.Length <= PlayerName.MaxLength);
    }

    [Fact]
    public void TheSubmitButtonSendsTheTypedNameWithTheBestScore()
    {
        var (scene, table, fetcher) = Open(device: "x", best: 99.5f);
        var client = table.Client!;
        // The opening read is finished first, which makes the submit the second call, index 1.
        fetcher.WaitForCalls(client, scene.Host.Clock.RealTime, 1);
        fetcher.Answer(0, "");
        HeldFetcher.Settle(client, scene.Host.Clock.RealTime);

        // The first tap puts the focus in the name field. Backspace then removes the device name
        // "x", and each input gets its own frame so the field handles them in order.
        scene.Input.Tap(new Vector2(110, 960 - 70));
        scene.Step();
        scene.Input.Feed(input => { input.FeedKey(Key.Backspace, true); input.FeedKey(Key.Backspace, false); });
        scene.Step();
        // The pipe separates fields in the board's answers, and it doesn't reach the name:
        // "Ann|Lee" is sent as AnnLee.
        scene.Input.Feed(input => { foreach (char c in "Ann|Lee") input.FeedCharacter(c); });
        scene.Step();
        scene.Input.Tap(new Vector2(110, 960 - 20));
        scene.Step();
        Assert.Equal("Sending...", table.SubmitNotice);
        fetcher.WaitForCalls(client, scene.Host.Clock.RealTime, 2);
        // The best of 99.5 goes out rounded, as 100.
        Assert.EndsWith("/add-pipe/AnnLee/100", fetcher.LinkOf(1));

        fetcher.Answer(1, "AnnLee|100|0||2026-12-24 20:00:00\n");
        HeldFetcher.Settle(client, scene.Host.Clock.RealTime);
        scene.Step();
        Assert.Equal("Score sent.", table.SubmitNotice);
        Assert.Contains("AnnLee", Shown(scene));
    }

    [Fact]
    public void BackAndEscapeGoHome()
    {
        // Home is the main menu where the build has that scene, and the legacy menu otherwise.
        string home(LegacyScene s) => s.Host.Scenes.Exists(SceneNames.MainMenu) ? SceneNames.MainMenu : SceneNames.LegacyMenu;
        var (scene, _, _) = Open();
        scene.Input.Tap(new Vector2(540 - 70, 960 - 20));
        scene.Step(2);
        Assert.Equal(home(scene), scene.Active);

        // The first scene has already left the table, so Escape needs a newly opened one.
        var (other, _, _) = Open();
        other.Input.Press(Key.Escape);
        other.Step(2);
        Assert.Equal(home(other), other.Active);
    }

    [Fact]
    public void TheTablesTextsAreListedWithTheInterface()
    {
        var (scene, _, _) = Open();
        var shown = new List<(string Name, string? Text)>();
        scene.Host.Ui.CollectShown(shown);
        // Immediate GUI texts have no object of their own, so they are listed under one shared
        // name.
        Assert.Contains((UiSystem.ImmediateGuiName, "BACK"), shown);
    }
}
