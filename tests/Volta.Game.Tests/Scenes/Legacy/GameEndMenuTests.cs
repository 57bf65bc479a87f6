/*
 * Covers the older end-of-run screen: the texts it shows, what it stores, and where its signs
 * lead. Each test builds the screen through EndOf with a finished run's figures, steps one frame
 * so the screen can start, then taps a sign or presses space and reads the preferences and the
 * active scene.
 */
using Volta.Engine.Rendering;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Legacy;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Legacy;

public class GameEndMenuTests
{
    /// <summary>
    /// The run's figures and the stored best are both set before the scene loads, so the menu finds
    /// them when it starts.
    /// </summary>
    private static LegacyScene EndOf(float score, float distance, float storedBest) => new(SceneNames.GameEnd,
        host => { host.Run().Score = score; host.Run().Distance = distance; },
        prefs => prefs.SetFloat(ProgressKeys.BestScore, storedBest));

    private static string Shown(LegacyScene scene, string name) => scene.Host.Find(name)!.GetComponent<TextMesh>()!.Text;

    /// <summary>
    /// Shown numbers round halves to the even neighbour, so 1234.5 reads 1234 and 87.5 reads 88.
    /// The best is stored unrounded at this point, as 1234.5. In the second case the stored 900
    /// beats 300 and stays.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, 87.5f, 500f, "best    :  1234", "Height :  88", 1234.5f)]
    [InlineData(300f, 10.4f, 900f, "best    :  900", "Height :  10", 900f)]
    public void TheBestScoreRisesToTheRunsAndIsStored(float score, float distance, float stored, string best, string height, float bestAfter)
    {
        var end = EndOf(score, distance, stored);
        end.Step();
        Assert.Equal(best, Shown(end, "BestScoreText"));
        Assert.Equal(height, Shown(end, "HeightText"));
        Assert.Equal(bestAfter, end.Prefs.GetFloat(ProgressKeys.BestScore, -1f));
    }

    [Fact]
    public void PlaySavesTheRoundedScoresAndOpensTheHubsPowerUps()
    {
        var end = EndOf(1234.5f, 10f, 0f);
        end.Step();
        end.TapObject(GameEndScene.PlayName);
        Assert.Equal(1234f, end.Prefs.GetFloat(ProgressKeys.Score, -1f));
        // The first frame had already stored 1234.5 as the best, so 1234 here shows that the tap
        // wrote the rounded value over it.
        Assert.Equal(1234f, end.Prefs.GetFloat(ProgressKeys.BestScore, -1f));
        Assert.Equal(MainMenuPanel.PowerUp, end.Host.Session().HubOpeningPanel);
        Assert.NotEqual(SceneNames.GameEnd, end.Active);
    }

    [Fact]
    public void TheLeaderboardSignSavesTheScoresAndOpensTheTable()
    {
        var end = EndOf(77.5f, 10f, 0f);
        end.Step();
        end.TapObject(GameEndScene.LeaderboardName);
        Assert.Equal(78f, end.Prefs.GetFloat(ProgressKeys.Score, -1f));
        Assert.Equal(SceneNames.HighScores, end.Active);
    }

    [Fact]
    public void MenuGoesHomeWithoutSaving()
    {
        var end = EndOf(50f, 1f, 0f);
        end.Step();
        end.TapObject(GameEndScene.MenuName);
        // The -1 is the fallback for a missing key, so getting it back shows that no score was
        // written.
        Assert.Equal(-1f, end.Prefs.GetFloat(ProgressKeys.Score, -1f));
        Assert.Equal(end.Host.Scenes.Exists(SceneNames.MainMenu) ? SceneNames.MainMenu : SceneNames.LegacyMenu, end.Active);
    }

    [Fact]
    public void SpaceSavesAndPlaysTheScreenAgain()
    {
        var end = EndOf(10f, 1f, 0f);
        end.Step();
        // The reloaded scene has the same name, so only a different menu instance proves that the
        // screen was loaded again.
        var before = end.Host.FindObjectOfType<GameEndMenu>();
        end.Input.Space();
        end.Step(2);
        Assert.Equal(SceneNames.GameEnd, end.Active);
        Assert.NotSame(before, end.Host.FindObjectOfType<GameEndMenu>());
        Assert.Equal(10f, end.Prefs.GetFloat(ProgressKeys.Score, -1f));
    }
}
