/*
 * Covers the rush buttons at the start of a run, the two offer buttons and the pause button. Stock
 * fills the preferences before the run, the tests step to a chosen time or wait for the entrance
 * to end, and clicks go through the host's Ui so that its refusals count too. Results are read
 * from the buttons, the fill images, the saved stock, the hero's flags and the clock. A button
 * that is not yet showing is raised by hand before it is clicked.
 */
using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Services;

namespace Volta.Game.Tests.Hazards.Director;

public class SkillButtonTests
{
    /// <summary>
    /// The offer items get a fixed stock of 2, so a press that takes from the wrong item shows up
    /// as a changed count.
    /// </summary>
    private static Action<IPreferences> Stock(int rush500m, int rush1000m) => prefs =>
    {
        prefs.SetInt(ProgressKeys.NumberStartRush500m, rush500m);
        prefs.SetInt(ProgressKeys.NumberStartRush1000m, rush1000m);
        prefs.SetInt(ProgressKeys.NumberRevive, 2);
        prefs.SetInt(ProgressKeys.NumberDieRush500m, 2);
    };

    /// <summary>
    /// Searches inactive objects too, because the image sits unseen while its button is down.
    /// </summary>
    private static Image Fill(DirectorRun run, string name) => run.Host.FindIncludingInactive(name)!.GetComponent<Image>()!;

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(0, 0, false, false)]
    public void Rush_buttons_show_with_stock_fill_over_3_s_and_go_with_the_bonus_panel(int rush500m, int rush1000m, bool shows1, bool shows2)
    {
        var run = new DirectorRun(prepare: Stock(rush500m, rush1000m));
        var skill1 = run.ButtonObject("Skill1_Btn");
        var skill2 = run.ButtonObject("Skill2_Btn");
        var panel = run.Host.FindIncludingInactive(RunHudBuilder.CenterPanelName)!;
        run.Step();
        Assert.Equal(shows1, skill1.ActiveSelf);
        Assert.Equal(shows2, skill2.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        run.StepUntil(1.5);
        // 1.5 s of the 3 s countdown gives 1.5 / 3 = 0.5.
        if (shows1) Assert.Equal(0.5f, Fill(run, "HpSkill1_Img").FillAmount, 0.02f);
        if (shows2) Assert.Equal(0.5f, Fill(run, "HpSkill2_Img").FillAmount, 0.02f);
        // Without stock the button never came up, and its image must not have moved at all.
        if (!shows2) Assert.Equal(0f, Fill(run, "HpSkill2_Img").FillAmount);

        // 2.95 s and 3.05 s bracket the end of the countdown, when buttons and panel go together.
        run.StepUntil(2.95);
        Assert.Equal(shows1, skill1.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        run.StepUntil(3.05);
        Assert.False(skill1.ActiveSelf);
        Assert.False(skill2.ActiveSelf);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, run.Director.TimerShowSkillButton);
    }

    [Fact]
    public void The_offer_buttons_images_fill_with_the_same_countdown()
    {
        var run = new DirectorRun(prepare: Stock(0, 0));
        // Waits until the opening 3 s are over, so the offer buttons start a countdown of their
        // own. From 3.1 s to 4.6 s is 1.5 s, again half of it.
        run.StepUntil(3.1);
        run.ButtonObject("SkillRevive_Btn").SetActive(true);
        run.ButtonObject("SkillDieRush500m_Btn").SetActive(true);
        run.StepUntil(4.6);
        Assert.Equal(0.5f, Fill(run, "HpSkillRevive_Img").FillAmount, 0.02f);
        Assert.Equal(0.5f, Fill(run, "HpSkillDieRush500m_Img").FillAmount, 0.02f);
    }

    [Theory]
    [InlineData("Skill1_Btn", ProgressKeys.NumberStartRush500m)]
    [InlineData("Skill2_Btn", ProgressKeys.NumberStartRush1000m)]
    [InlineData("SkillRevive_Btn", ProgressKeys.NumberRevive)]
    [InlineData("SkillDieRush500m_Btn", ProgressKeys.NumberDieRush500m)]
    public void A_skill_button_uses_one_of_its_stock_and_takes_the_rush_buttons_down(string button, string key)
    {
        var run = new DirectorRun(prepare: Stock(2, 2));
        run.Step();
        // A click is refused while the hero's touch lock holds, so the entrance has to end first;
        // 240 frames is a limit of four seconds.
        run.StepWhile(() => run.Hero.IsLockTouch, limit: 240);
        var target = run.ButtonObject(button);
        target.SetActive(true);

        Assert.True(run.Host.Ui.Click(target));

        Assert.Equal(1, run.Prefs.GetInt(key, 0));
        Assert.False(run.ButtonObject("Skill1_Btn").ActiveSelf);
        Assert.False(run.ButtonObject("Skill2_Btn").ActiveSelf);
        // Counts the other three items whose stock is no longer 2; zero means the press took from
        // its own item only.
        int others = new[] { ProgressKeys.NumberStartRush500m, ProgressKeys.NumberStartRush1000m, ProgressKeys.NumberRevive, ProgressKeys.NumberDieRush500m }
            .Where(k => k != key).Count(k => run.Prefs.GetInt(k, 0) != 2);
        Assert.Equal(0, others);
    }

    [Theory]
    [InlineData("SkillRevive_Btn", true)]
    [InlineData("SkillDieRush500m_Btn", false)]
    public void An_offer_choice_closes_the_heros_offer_window(string button, bool revive)
    {
        var run = new DirectorRun(prepare: Stock(0, 0));
        run.Step();
        run.ButtonObject("SkillRevive_Btn").SetActive(true);
        run.ButtonObject("SkillDieRush500m_Btn").SetActive(true);
        run.Step(30);
        // The window must be open and running here, or the zero checked after the click would
        // prove nothing.
        Assert.True(run.Hero.TimerShowSkillButton > 0f);

        run.Host.Ui.Click(run.ButtonObject(button));

        // Exactly one of the two flags may be set, the one that belongs to the pressed button.
        Assert.Equal(revive, run.Hero.IsUsedRevive);
        Assert.Equal(!revive, run.Hero.IsUsedDieRush500m);
        Assert.False(run.ButtonObject("SkillRevive_Btn").ActiveSelf);
        Assert.False(run.ButtonObject("SkillDieRush500m_Btn").ActiveSelf);
        Assert.Equal(0f, run.Hero.TimerShowSkillButton);
    }

    private sealed class CountingAds : AdController
    {
        /// <summary>
        /// Counts the requests and shows nothing, so a test can tell one call from none or several.
        /// </summary>
        public int Interstitials;
        public override void ShowInterstitial() => Interstitials++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_stops_the_clock_shows_the_pause_screen_and_asks_for_an_interstitial_when_ads_exist(bool adsExist)
    {
        // Declared out here because the panels can only be made inside setUp, where the director's
        // host is at hand, yet are checked after the click.
        GameObject? pausePanel = null, pauseChild = null;
        var run = new DirectorRun(setUp: d =>
        {
            pausePanel = d.Host.CreateObject("PausePanel");
            pauseChild = d.Host.CreateObject("PauseChildPanel", pausePanel.Transform);
            pausePanel.SetActive(false);
            pauseChild.SetActive(false);
            d.PausePanel = pausePanel;
            d.PauseChildPanel = pauseChild;
        });
        var ads = new CountingAds();
        // In the row without ads the session never gets this object, so its counter must stay at
        // 0.
        if (adsExist) run.Host.Session().Ads = ads;
        run.StepUntil(1);

        Assert.True(run.Host.Ui.Click(run.ButtonObject("Pause_Btn")));

        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.True(pausePanel!.ActiveInHierarchy);
        Assert.True(pauseChild!.ActiveInHierarchy);
        Assert.Equal(adsExist ? 1 : 0, ads.Interstitials);
        double before = run.Time;
        // With a time scale of 0, ten more frames must add nothing to the run time.
        run.Step(10);
        Assert.Equal(before, run.Time);
    }

    [Fact]
    public void Pause_without_a_pause_screen_still_stops_the_clock()
    {
        var run = new DirectorRun(setUp: d => d.PausePanel = d.PauseChildPanel = null);
        run.Step();
        // Called directly, so only the missing panels are under test and not the button.
        run.Director.PressPauseGame();
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_rush_buttons_wait_for_the_entrance_and_a_rush_then_rides_at_full_speed()
    {
        var run = new DirectorRun(prepare: Stock(2, 2));
        run.Step();
        var rush = run.ButtonObject("Skill1_Btn");
        Assert.True(rush.ActiveSelf);
        // During the entrance the button is visible but the click is refused, and the stock stays
        // at 2.
        Assert.False(run.Host.Ui.Click(rush));
        Assert.Equal(2, run.Prefs.GetInt(ProgressKeys.NumberStartRush500m, 0));

        run.StepWhile(() => run.Hero.IsLockTouch, limit: 240);
        Assert.True(run.Host.Ui.Click(rush));
        // Half a second after the click the scroll must stand at exactly 60 units a second
        // downwards.
        run.Step(30);
        Assert.Equal(new System.Numerics.Vector3(0f, -60f, 0f), run.Host.Run().ScrollVelocity);
    }
}
