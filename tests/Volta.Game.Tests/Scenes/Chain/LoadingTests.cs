/*
 * Checks which scene each loading kind leads to, and what the loading screen shows while it waits.
 * The second test reads the label and the bar on both sides of the two-second mark, then waits for
 * the hub.
 */
using Volta.Engine.UI;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class LoadingTests
{
    /// <summary>
    /// The last row casts 7, which must fall back to the hub scene.
    /// </summary>
    [Theory]
    [InlineData(LoadingKind.ChooseCharacter, SceneNames.ChooseCharacter)]
    [InlineData(LoadingKind.GamePlay, SceneNames.GamePlay)]
    [InlineData(LoadingKind.Pvp, SceneNames.Pvp)]
    [InlineData(LoadingKind.Music, SceneNames.MainMenuMusic)]
    [InlineData((LoadingKind)7, SceneNames.ChooseCharacter)]
    public void Each_loading_type_names_its_scene(LoadingKind kind, string scene) =>
        Assert.Equal(scene, LoadingControl.TargetScene(kind));

    [Fact]
    public void The_label_stays_empty_for_two_seconds_then_reads_loading_while_the_bar_fills()
    {
        var ads = new RecordingAds();
        var menu = new MenuHost(SceneNames.Loading, ads: ads);
        var status = menu.Host.Find(LoadingSceneBuilder.StatusName)!.GetComponent<Text>()!;
        var bar = menu.Host.Find(LoadingSceneBuilder.BarName)!.GetComponent<Image>()!;
        Assert.Equal(1, ads.InterstitialsShown);

        // Stops just short of frame 120, the two-second mark; the six frames below go past it.
        menu.StepSeconds(1.95);
        Assert.Equal("", status.Value);
        Assert.Equal(0f, bar.FillAmount);

        menu.Step(6);
        Assert.Equal(SceneNames.Loading, menu.Scene);
        Assert.Equal(LoadingControl.LoadingText, status.Value);
        Assert.InRange(bar.FillAmount, 0.1f, 0.9f);

        menu.StepUntilScene(SceneNames.ChooseCharacter, 1);
    }
}
