using Volta.Game.Shared;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Services;

namespace Volta.Game.Hazards;

// The skill and pause buttons.
public partial class GameController
{
    public const float Rush500m = 500f;
    public const float Rush1000m = 1000f;

    /// <summary>Takes the two rush buttons down.</summary>
    public void HideAllButtonSkill()
    {
        if (Skill1_Btn is null) return;
        Hide(Skill1_Btn);
        Hide(Skill2_Btn);
    }

    public void PressSkillRevive()
    {
        UseStock(ProgressKeys.NumberRevive);
        if (_hero is not null) _hero.isUsedRevive = true;
        HideAllButtonSkill();
        CloseHeroOffer();
        _hero?.CallSkillRevive();
    }

    public void PressSkill1()
    {
        UseStock(ProgressKeys.NumberStartRush500m);
        HideAllButtonSkill();
        _hero?.Call_Skill1_Rocket(Skill1Rocket, Rush500m);
    }

    public void PressSkill2()
    {
        UseStock(ProgressKeys.NumberStartRush1000m);
        HideAllButtonSkill();
        _hero?.Call_Skill1_Rocket(Skill2Rocket, Rush1000m);
    }

    public void PressSkillDieRush500m()
    {
        UseStock(ProgressKeys.NumberDieRush500m);
        if (_hero is not null) _hero.isUsedDieRush500m = true;
        HideAllButtonSkill();
        CloseHeroOffer();
        _hero?.Call_SkillDieRush500m_Rocket(SkillDieRush500m, Rush500m);
    }

    /// <summary>Asks for an interstitial when an ad controller exists, stops the game clock and shows the pause screen.</summary>
    public void PressPauseGame()
    {
        // Once the run is over there is nothing to pause, and freezing the clock would stall the way to the results.
        if (!CurrentRun.IsLive) return;
        PlayClick();
        Host.Session().Ads?.ShowInterstitial();
        Host.Clock.TimeScale = 0f;
        if (PausePanel is not null) PausePanel.SetActive(true);
        if (PauseChildPanel is not null) PauseChildPanel.SetActive(true);
    }

    private void UseStock(string key)
    {
        PlayClick();
        var prefs = Host.Prefs;
        prefs.Add(key, -1);
    }

    /// <summary>The hero's offer window ends with the choice; the buttons' fill bars start over for the next offer.</summary>
    private void CloseHeroOffer()
    {
        timerShowSkillBtn = 0f;
        _hero?.CloseOffer();
    }

    private void PlayClick()
    {
        var click = _hero?.ClickAudio;
        if (click is not null && RunSettings.SoundOn(Host.Prefs)) click.Play();
    }
}
