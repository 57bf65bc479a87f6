using Volta.Engine.Core;

namespace Volta.Game.Run;

// Rocket rides, revive, the offer window's choices and the end of the run.
public partial class player
{
    /// <summary>The last heart is gone. Until the offer exists the run simply ends.</summary>
    private void StartLastHeart() => PressSkip();

    public GameObject? Call_Skill1_Rocket(GameObject? rocket, float distaneAdd) => null;

    public GameObject? Call_SkillDieRush500m_Rocket(GameObject? rocket, float distaneAdd) => null;

    public void CallSkillRevive() { }

    public void RewardAddHeatVideoAds() { }

    public void PressReviveAddHeart() { }

    /// <summary>The offer window ran out or was skipped: the run ends.</summary>
    public void PressSkip()
    {
        health = 0;
    }

    public void CheckNumberShowRevivePanel() => PressSkip();

    public void CallGameOverFromGun()
    {
        health = 0;
    }

    public void stopGame()
    {
        health = 0;
    }
}
