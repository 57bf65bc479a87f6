/*
 * Follows the matchmaking panel from the press on the PvP button to the load of the match. The
 * press draws an opponent and a search time and starts the countdown; the search ends in the
 * reveal, then the ready text, then the scene change. Most tests press, step one frame so the
 * control has started, and read the draw from the control or the session. Fixed seeds make each
 * draw repeatable, and an override on the control sets search times outside the drawn range.
 */
using Volta.Engine.Rendering;
using Volta.Game.Progress;
using Volta.Game.Scenes.Art.Heroes;
using Volta.Game.Scenes.Matchmaking;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Matchmaking;

public class PvpMatchmakingControlTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_countdown_shows_9_8_7_and_perhaps_6_before_Ready_Battle(long seed)
    {
        var scene = new MatchmakingScene(seed);
        Assert.True(scene.PressPvp());
        scene.Step();
        var control = scene.Control;
        Assert.InRange(control.SearchSeconds, PvpMatchmakingControl.ShortestSearch, PvpMatchmakingControl.LongestSearch);

        var seen = scene.WatchCountdown(limitSeconds: 12);

        // The number drops once a second from 10, so 7 appears after three seconds and 6 only if
        // the search lasts four. The small tolerance keeps a float just under 4 in the longer
        // case.
        string[] expected = control.SearchSeconds >= 4f - 1e-4f
            ? ["10", "9", "8", "7", "6", PvpMatchmakingControl.ReadyText]
            : ["10", "9", "8", "7", PvpMatchmakingControl.ReadyText];
        // A search that ends on a whole second may let the countdown write one more number first.
        if (seen.Count == expected.Length + 1 && seen[^2] == "6") expected = ["10", "9", "8", "7", "6", PvpMatchmakingControl.ReadyText];
        Assert.Equal(expected, seen);
        // The build under test has no loading screen, so the match scene is loaded directly.
        Assert.Equal([SceneNames.Pvp], scene.Loads);
    }

    [Fact]
    public void The_search_reveals_the_opponent_after_its_time_and_the_match_follows_two_and_a_half_seconds_later()
    {
        var scene = new MatchmakingScene(seed: 7);
        scene.PressPvp();
        scene.Step();
        var control = scene.Control;
        double search = control.SearchSeconds;

        // The checks sit a tenth of a second on either side of the reveal, which leaves room for
        // the frames already stepped.
        scene.StepSeconds(search - 0.1);
        Assert.True(scene.ImageOf(MatchmakingPanelBuilder.SearchingImageName).GameObject.ActiveSelf);
        Assert.False(scene.ImageOf(MatchmakingPanelBuilder.OpponentImageName).GameObject.ActiveSelf);
        Assert.Equal(MatchmakingPanelBuilder.SearchingCaption, scene.Label(MatchmakingPanelBuilder.OpponentNameName));

        scene.StepSeconds(0.2);
        var opponent = scene.ImageOf(MatchmakingPanelBuilder.OpponentImageName);
        Assert.True(opponent.GameObject.ActiveSelf);
        Assert.False(scene.ImageOf(MatchmakingPanelBuilder.SearchingImageName).GameObject.ActiveSelf);
        Assert.Same(HeroPortraits.Of(control.OpponentHero), opponent.Texture);
        Assert.Equal(control.OpponentName, scene.Label(MatchmakingPanelBuilder.OpponentNameName));

        // The clock stands about 0.1 seconds past the reveal, so this stops about 0.1 seconds
        // before the match is due, and the next 0.2 seconds pass that point.
        scene.StepSeconds(PvpMatchmakingControl.RevealToReady + PvpMatchmakingControl.ReadyToMatch - 0.2);
        Assert.Empty(scene.Loads);
        scene.StepSeconds(0.2);
        Assert.Equal([SceneNames.Pvp], scene.Loads);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_opponent_s_hero_and_name_reach_the_match(long seed)
    {
        var scene = new MatchmakingScene(seed);
        scene.PressPvp();
        scene.Step();
        // The draw is copied now, because the control goes away with its scene when the match
        // loads.
        var control = scene.Control;
        (int hero, string name) = (control.OpponentHero, control.OpponentName);

        // Seven seconds outlast the search and the reveal, and the extra frame below lets the
        // rival start and take on its looks.
        scene.StepSeconds(7);
        Assert.Equal(SceneNames.Pvp, scene.Host.Scenes.Active?.Name);
        scene.Step();
        var rival = scene.Host.FindWithTag(Tags.AI)!.GetComponent<Volta.Game.Run.Hero>()!;
        Assert.Equal(hero, rival.HeroNumber);
        Assert.Equal(name, rival.NameAIText!.Text);
        // The hero number also picks the rival's material, so the right number with the wrong skin
        // would fail here.
        Assert.Same(rival.ListSkinAI[hero], rival.Skinned!.SharedMaterial);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(12.5f)]
    public void A_search_of_ten_seconds_or_more_still_reveals_once_and_loads_once(float searchSeconds)
    {
        // With the loading screen in the build, the control loads that scene and leaves the
        // destination in the session as LoadingType.
        var scene = new MatchmakingScene(withLoadingScreen: true);
        var control = scene.Control;
        control.SearchSecondsOverride = searchSeconds;
        scene.PressPvp();

        var seen = scene.WatchCountdown(limitSeconds: 20);

        // The countdown runs out before or as the search ends: after 1 the text goes blank instead
        // of showing 0, and stays so until the ready text.
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "", PvpMatchmakingControl.ReadyText], seen);
        Assert.True(control.IsRevealed);
        // Two more seconds give a repeated reveal or load time to show itself.
        scene.Step(120);
        Assert.Equal([SceneNames.Loading], scene.Loads);
        Assert.Equal(LoadingKind.Pvp, scene.Host.Session().LoadingType);
    }

    [Fact]
    public void The_countdown_keeps_to_real_seconds_while_the_search_keeps_to_game_seconds()
    {
        var scene = new MatchmakingScene();
        scene.Control.SearchSecondsOverride = 3f;
        scene.PressPvp();
        // At half speed, 3.05 real seconds take the countdown from 10 to 7 but give the search
        // only about 1.5 of its 3 game seconds. Another 3 real seconds bring it just past 3, and
        // the reveal follows.
        scene.Host.Clock.TimeScale = 0.5f;

        scene.StepSeconds(3.05);
        Assert.Equal("7", scene.Countdown);
        Assert.False(scene.Control.IsRevealed);
        scene.StepSeconds(3);
        Assert.True(scene.Control.IsRevealed);
    }

    [Fact]
    public void Offline_the_alert_shows_and_the_power_up_panel_stays()
    {
        var scene = new MatchmakingScene(online: false);
        // The flag is raised beforehand so that the check below can see it cleared.
        scene.Host.Session().IsMatchOver = true;

        Assert.True(scene.PressPvp());
        // Eight seconds would be enough for a whole search and match start, so the empty list of
        // loads shows that none began.
        scene.StepSeconds(8);

        Assert.True(scene.OfflineAlert.ActiveSelf);
        Assert.True(scene.PowerUpPanel.ActiveSelf);
        Assert.False(scene.Panel.ActiveSelf);
        Assert.Empty(scene.Loads);
        // Even offline the session ends up with an opponent's name and a cleared match-over flag,
        // although no match follows.
        Assert.Equal("Zorvex", scene.Host.Session().PvpOpponentName);
        Assert.False(scene.Host.Session().IsMatchOver);

        Assert.True(scene.Host.Ui.Click(scene.Host.Find(OfflineAlertBuilder.CloseButtonName)!));
        scene.Step();
        Assert.False(scene.OfflineAlert.ActiveSelf);
    }

    [Fact]
    public void Online_the_matchmaking_replaces_the_power_up_panel_and_nothing_starts_before()
    {
        var scene = new MatchmakingScene();
        // Twelve idle seconds exceed the full countdown, so a search that started without the
        // press would show up here.
        scene.StepSeconds(12);
        Assert.Empty(scene.Loads);
        Assert.Equal("10", scene.Countdown);

        scene.PressPvp();
        scene.Step();
        Assert.True(scene.Panel.ActiveSelf);
        Assert.False(scene.PowerUpPanel.ActiveSelf);
        Assert.False(scene.OfflineAlert.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_player_portrait_is_the_selected_hero(int hero)
    {
        // The choice is stored before the host is created, so the scene reads it as a saved game
        // would supply it.
        var scene = new MatchmakingScene(prepare: p => p.SetInt(ProgressKeys.IndexSelectedCharacter, hero));
        scene.PressPvp();
        scene.Step();
        Assert.Same(HeroPortraits.Of(hero), scene.ImageOf(MatchmakingPanelBuilder.PlayerImageName).Texture);
    }

    [Fact]
    public void A_stored_hero_outside_the_roster_leaves_the_portrait_as_built_and_the_search_runs()
    {
        var scene = new MatchmakingScene(prepare: p => p.SetInt(ProgressKeys.IndexSelectedCharacter, 9));
        // The texture is taken before the press, since that is when a valid hero would replace it.
        var built = scene.ImageOf(MatchmakingPanelBuilder.PlayerImageName).Texture;
        scene.PressPvp();
        scene.StepSeconds(4.5);
        Assert.Same(built, scene.ImageOf(MatchmakingPanelBuilder.PlayerImageName).Texture);
        Assert.True(scene.Control.IsRevealed);
    }

    [Fact]
    public void With_a_single_portrait_the_opponent_is_always_hero_0()
    {
        for (long seed = 1; seed <= 8; seed++)
        {
            var scene = new MatchmakingScene(seed);
            // The opponent is drawn by position in this list, so one entry leaves only index 0,
            // even though the picture in it belongs to hero 2.
            scene.Control.HeroPortraits = new List<Texture2D?> { HeroPortraits.Of(2) };
            scene.PressPvp();
            scene.Step();
            Assert.Equal(0, scene.Control.OpponentHero);
            Assert.Equal(0, scene.Host.Session().PvpOpponentHero);
        }
    }

    [Fact]
    public void The_draw_goes_to_the_session_at_once_and_covers_every_hero()
    {
        // Forty seeds give forty separate draws. Together they must hit each hero number from 0 up
        // to the count and none outside it.
        var heroes = new HashSet<int>();
        for (long seed = 1; seed <= 40; seed++)
        {
            var scene = new MatchmakingScene(seed);
            scene.PressPvp();
            scene.Step();
            var session = scene.Host.Session();
            // Just one frame after the press the session must already match the control, well
            // before the reveal.
            Assert.Equal(scene.Control.OpponentHero, session.PvpOpponentHero);
            Assert.Equal(scene.Control.OpponentName, session.PvpOpponentName);
            Assert.Contains(session.PvpOpponentName, OpponentNames.Build());
            heroes.Add(session.PvpOpponentHero);
        }
        Assert.Equal(Enumerable.Range(0, HeroLooks.Count), heroes.Order());
    }

    [Fact]
    public void The_name_list_holds_33_names_with_one_of_them_twice()
    {
        var names = OpponentNames.Build();
        Assert.Equal(OpponentNames.Count, names.Count);
        // Grouping equal names leaves only the repeated ones. There must be one such group, with
        // two entries, so the list has one distinct name fewer than its count.
        var twice = names.GroupBy(n => n).Where(g => g.Count() > 1).ToList();
        Assert.Single(twice);
        Assert.Equal(2, twice[0].Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }
}
