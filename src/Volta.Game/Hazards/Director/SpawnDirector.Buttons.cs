using Volta.Game.Shared;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Services;

namespace Volta.Game.Hazards.Director;

// The skill and pause buttons.
public partial class SpawnDirector
{
    public const float Rush500m = 500f;
    public const float Rush1000m = 1000f;

    /// <summary>Takes the two rush buttons down.</summary>
    public void HideAllButtonSkill()
    {
        if (Skill1Button is null) return;
        Hide(Skill1Button);
        Hide(Skill2Button);
    }

    public void PressSkillRevive()
    {
        UseStock(ProgressKeys.NumberRevive);
        if (_hero is not null) _hero.IsUsedRevive = true;
        HideAllButtonSkill();
        CloseHeroOffer();
        _hero?.CallSkillRevive();
    }

    public void PressSkill1()
    {
        UseStock(ProgressKeys.NumberStartRush500m);
        HideAllButtonSkill();
        _hero?.CallSkill1Rocket(Skill1Rocket, Rush500m);
    }

    public void PressSkill2()
    {
        UseStock(ProgressKeys.NumberStartRush1000m);
        HideAllButtonSkill();
        _hero?.CallSkill1Rocket(Skill2Rocket, Rush1000m);
    }

    public void PressSkillDieRush500m()
    {
        UseStock(ProgressKeys.NumberDieRush500m);
        if (_hero is not null) _hero.IsUsedDieRush500m = true;
        HideAllButtonSkill();
        CloseHeroOffer();
        _hero?.CallSkillDieRush500mRocket(SkillDieRush500m, Rush500m);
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
        TimerShowSkillButton = 0f;
        _hero?.CloseOffer();
    }

    private void PlayClick()
    {
        var click = _hero?.ClickAudio;
        if (click is not null && RunSettings.SoundOn(Host.Prefs)) click.Play();
    }
}
