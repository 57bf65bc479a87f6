/*
 * Plays whole PvP matches headless and checks what the match shows, pays and leaves behind. Each
 * test builds a MatchScene, usually waits until both heroes have landed, then costs a hero its
 * hearts with bees or drives its last heart by hand. After that it steps past the verdict's delay
 * and reads panels, saved coins, session state and HUD. The first hero to fall settles the match,
 * so several tests let the other fall afterwards and expect no change.
 */
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Results;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Scenes.Pvp;
using Volta.Game.Shared;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Scenes.Pvp;

public class PvpMatchTests
{
    [Theory]
    [InlineData(0, "Luna", 4)]
    [InlineData(3, "Zorvex", 0)]
    [InlineData(4, "NightOwl", 2)]
    public void The_drawn_opponent_runs_in_its_hero_s_skin_under_its_name_and_the_player_in_its_own(int opponent, string name, int own)
    {
        // The chosen hero is written through the prepare callback because MatchScene runs it
        // before the host and the scene exist; a later write would miss the building of the
        // player.
        var match = new MatchScene(opponent, name, p => p.SetInt(ProgressKeys.IndexSelectedCharacter, own));
        match.Step();

        Assert.True(match.Rival.IsAI && match.Rival.IsPvpMode && match.Player.IsPvpMode && !match.Player.IsAI);
        Assert.Equal(opponent, match.Rival.HeroNumber);
        Assert.Same(match.Rival.ListSkinAI[opponent], match.Rival.Skinned!.SharedMaterial);
        Assert.Equal(name, match.Rival.NameAIText!.Text);
        Assert.Equal(own, match.Player.HeroNumber);
        Assert.Same(match.Player.ListSkinPlayer[own], match.Player.Skinned!.SharedMaterial);
        // Only the rival wears the glow.
        Assert.NotNull(match.Host.Find(RivalBuilder.AuraName));
        Assert.Equal(match.Rival.Transform, match.Host.Find(RivalBuilder.AuraName)!.Transform.Root);
    }

    [Fact]
    public void The_name_label_reads_left_to_right_on_both_walls()
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        match.Step();
        AssertReadable(match);

        // Turning on auto attack by hand sends the rival to the left wall on the next frame. The
        // second that follows lets the leap finish before the label is read again.
        match.Rival.IsAutoAttack = true;
        match.Step();
        Assert.True(match.Rival.IsLeft);
        match.StepSeconds(1);
        AssertReadable(match);
    }

    /// <summary>
    /// The rows of the matrix are the label's axes in the world, so M11 is the x part of its right
    /// and M22 the y part of its up. For an unscaled label 0.99 allows a turn of about 8 degrees,
    /// as cos 8 is 0.990.
    /// </summary>
    private static void AssertReadable(MatchScene match)
    {
        var label = match.Host.Find(HeroLabel.RivalLabelName)!.Transform.LocalToWorldMatrix;
        // The flat text's own right and up must be the world's (as the camera looking along +z sees it), give or
        // take a tilt; a label seen from behind would have its right pointing left.
        Assert.True(label.M11 > 0.99f, $"text x axis {label.M11}, {label.M12}, {label.M13}");
        Assert.True(label.M22 > 0.99f, $"text y axis {label.M21}, {label.M22}, {label.M23}");
    }

    [Fact]
    public void The_rival_falling_first_shows_the_win_panel_pays_sixty_once_and_a_later_fall_of_the_player_changes_nothing()
    {
        var match = new MatchScene(prepare: p =>
        {
            // A known balance and one revive make both outcomes readable: the coins must rise by
            // exactly WinCoins and the revive must remain.
            p.SetInt(ProgressKeys.CoinGame, 100);
            p.SetInt(ProgressKeys.NumberRevive, 1);
        });
        match.StepUntilBothLanded();

        match.KnockOut(match.Rival);
        Assert.Equal(0, match.Host.Run().Health);
        // The two waits bracket the verdict's delay: after 54 frames the panel is still hidden,
        // after 66 it is up.
        match.StepSeconds(0.9);
        Assert.False(match.Player.WinGamePanel!.ActiveSelf);
        match.StepSeconds(0.2);
        Assert.True(match.Player.WinGamePanel.ActiveSelf);
        Assert.True(match.Host.Session().IsMatchOver);
        Assert.Equal(100 + WinLoseControl.WinCoins, match.Prefs.GetInt(ProgressKeys.CoinGame));
        // The rival had no second chance of the player's to spend.
        Assert.Equal(1, match.Prefs.GetInt(ProgressKeys.NumberRevive));

        match.StepSeconds(1.5);
        // The player's fall is started directly, without a bee. Three seconds is well beyond the
        // delay of the first verdict, so a second verdict or payment would have shown by then.
        match.Player.NumberHeartPlayer = 0;
        match.Player.StartLastHeart();
        match.StepSeconds(3);
        Assert.False(match.Player.LoseGamePanel!.ActiveSelf);
        Assert.True(match.Player.WinGamePanel.ActiveSelf);
        Assert.False(match.Player.IsDied);
        Assert.Equal(100 + WinLoseControl.WinCoins, match.Prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void The_player_falling_first_shows_the_lose_panel_and_pays_nothing()
    {
        var match = new MatchScene(prepare: p => p.SetInt(ProgressKeys.CoinGame, 100));
        match.StepUntilBothLanded();

        match.KnockOut(match.Player);
        match.StepSeconds(1.1);
        Assert.True(match.Player.LoseGamePanel!.ActiveSelf);
        Assert.False(match.Player.WinGamePanel!.ActiveSelf);
        Assert.False(match.Player.GameOverPanel!.ActiveSelf);
        Assert.True(match.Host.Session().IsMatchOver);
        Assert.Equal(100, match.Prefs.GetInt(ProgressKeys.CoinGame));

        // The same late fall the other way round: the rival drops out after the player has lost,
        // and neither the win panel nor the coins may follow.
        match.Rival.NumberHeartPlayer = 0;
        match.Rival.StartLastHeart();
        match.StepSeconds(2);
        Assert.False(match.Player.WinGamePanel.ActiveSelf);
        Assert.Equal(100, match.Prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void OK_on_the_verdict_brings_the_hub_back_on_its_power_up_panel()
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        match.KnockOut(match.Player);
        match.StepSeconds(1.1);

        // The click has to be accepted by the button, and the two frames after it give the scene
        // change time to happen before the active scene is read.
        Assert.True(match.Host.Ui.Click(match.Host.Find(PvpResultPanelBuilder.OkButtonName)!));
        match.Step(2);
        Assert.Equal(SceneNames.ChooseCharacter, match.Host.Scenes.Active?.Name);
        Assert.Equal(MainMenuPanel.PowerUp, match.Host.Session().HubOpeningPanel);
    }

    [Fact]
    public void The_rival_s_chip_shows_its_name_and_dims_the_hearts_it_loses_and_only_those()
    {
        var match = new MatchScene(opponentName: "Quinn");
        match.StepUntilBothLanded();
        var chip = match.Host.FindObjectOfType<RivalHeartsHud>()!;
        var own = match.Host.FindObjectOfType<HeartsDisplay>()!;
        Assert.Equal("Quinn", match.Host.Find(RivalHeartsHud.NameTextName)!.GetComponent<Volta.Engine.UI.Text>()!.Value);
        Assert.Equal(3, chip.Shown);

        // The counts go from 3 and 3 to 2 and 3, then to 2 and 2. Reading both displays after each
        // hit catches one that follows the wrong hero.
        match.Touch(match.Rival, "BeeEnemyRight(Clone)", Tags.BeeEnemy);
        match.Step();
        Assert.Equal(2, chip.Shown);
        Assert.Equal(3, own.Shown);

        match.Touch(match.Player, "BeeEnemyRight(Clone)", Tags.BeeEnemy);
        match.Step();
        Assert.Equal(2, chip.Shown);
        Assert.Equal(2, own.Shown);
    }

    [Fact]
    public void The_rival_s_label_goes_with_it()
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        match.KnockOut(match.Rival);
        match.StepSeconds(1.5);
        // The rival is checked through the reference kept from the start, the label by a search of
        // the whole host, so a label left behind under any parent would be found.
        Assert.False(match.Rival.GameObject.Exists());
        Assert.Null(match.Host.Find(HeroLabel.RivalLabelName));
    }
}
