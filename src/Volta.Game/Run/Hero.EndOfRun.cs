using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Run;

// The last heart, its second-chance offer, the revive and the end of the run.
public partial class Hero
{
    /// <summary>Seconds from the end of the run to its end panel and the hero's removal.</summary>
    public const float EndDelay = 1f;

    /// <summary>The last heart is gone: the hero is knocked off, the world stops and the second chances are offered.</summary>
    internal void StartLastHeart()
    {
        KnockOffFall();
        CurrentRun.ScrollVelocity = Vector3.Zero;
        PlayDeathClip();
        OfferSecondChance();
    }

    /// <summary>
    /// The death clip by the side the hero is on. Marked as started, so the end of the run does not play it a second
    /// time from the wall after an offer that ran out.
    /// </summary>
    private void PlayDeathClip()
    {
        SetClipSpeed(LeftToDie, 0.8f);
        SetClipSpeed(RightToDie, 0.8f);
        MyAnimation?.Play(ThisTransform.Position.X < 0f ? LeftToDie : RightToDie);
        DieOnce = true;
    }

    /// <summary>
    /// Shows the revive and the death-rush while the store holds them and they are unused, and the revive by ad while
    /// an ad service is there and the run has not had it yet, on the revive panel with its skip button; with none of
    /// them the run ends.
    /// </summary>
    private void OfferSecondChance()
    {
        var prefs = Host.Prefs;
        bool revive = prefs.ReadInt(ProgressKeys.NumberRevive) >= 1 && !IsUsedRevive && SkillReviveButton is not null;
        bool rush = prefs.ReadInt(ProgressKeys.NumberDieRush500m) >= 1 && !IsUsedDieRush500m && SkillDieRush500mButton is not null;
        bool byAd = Host.Session().Ads is not null && !IsUsedReviveAd && ReviveAdButton is not null && RevivePanel is not null;
        if (!revive && !rush && !byAd)
        {
            PressSkip();
            return;
        }
        TimerShowSkillButton = 0f;
        RevivePanel?.SetActive(true);
        ReviveAdButton?.SetActive(byAd);
        SkillReviveButton?.SetActive(revive);
        SkillDieRush500mButton?.SetActive(rush);
    }

    /// <summary>Whether the last-heart offer is up: its panel or any of its buttons.</summary>
    public bool IsOfferOpen => RevivePanel.IsShown() || SkillReviveButton.IsShown() || SkillDieRush500mButton.IsShown();

    /// <summary>The one way the last-heart offer closes: its panel and buttons go and its countdown starts over.</summary>
    public void CloseOffer()
    {
        SkillReviveButton?.SetActive(false);
        SkillDieRush500mButton?.SetActive(false);
        RevivePanel?.SetActive(false);
        TimerShowSkillButton = 0f;
    }

    /// <summary>Back in the run with one heart and the one-hit shield, leaping onto the left wall.</summary>
    public void CallSkillRevive()
    {
        CloseOffer();
        Host.Clock.TimeScale = 1f;

        NumberHeartPlayer = 1;
        RemoveChasers();

        RaiseShield();
        CurrentRun.ScrollVelocity = new Vector3(0, -30, 0);

        // The knocked-off body stays free of its constraints but must not keep falling under the living hero.
        HoldBody();
        DieOnce = false;
        MyAnimation?.Play(RightToLeftJump);
        SetLeftWallOrientation();
        IsLeft = true;

        PowerCount = -1;
        ShowPowerPips(3);
    }

    /// <summary>The revive-by-ad button: asks the ad controller, when there is one, for a rewarded video.</summary>
    public void PressReviveAddHeart()
    {
        var ads = Host.Session().Ads;
        if (ads is null) return;
        ads.CurrentRewardedVideo = RewardedVideoKind.Revive;
        ads.ShowRewardedAd();
    }

    /// <summary>The rewarded video for a revive was watched to the end. Spends no saved revive.</summary>
    public void RewardAddHeatVideoAds()
    {
        // A video that pays out after the offer closed (the run ended, or another choice was taken) revives nothing.
        if (!IsOfferOpen || !CurrentRun.IsLive || IsDied) return;
        IsUsedReviveAd = true;
        PlayIfSoundOn(ClickAudio);
        CallSkillRevive();
    }

    /// <summary>The offer ran out or was skipped: the run ends, and the end panel follows in a second.</summary>
    public void PressSkip()
    {
        PlayIfSoundOn(ClickAudio);
        CloseOffer();
        Host.Clock.TimeScale = 1f;

        CurrentRun.Health = 0;
        KnockOffFall();
        CurrentRun.ScrollVelocity = new Vector3(0, 20, 0);
        // The match is already decided by the other hero.
        if (Host.Session().IsMatchOver) return;

        ScheduleEnd();
    }

    public void CheckNumberShowRevivePanel() => PressSkip();

    /// <summary>Shot down by a gun hazard: the run ends whatever else is going on.</summary>
    public void CallGameOverFromGun()
    {
        CurrentRun.Health = 0;
        KnockOffFall();
        CurrentRun.ScrollVelocity = new Vector3(0, 20, 0);
        ScheduleEnd();
        if (RunSettings.SoundOn(Host.Prefs))
        {
            RunAudio?.Stop();
            DeathAudio?.Play();
        }
    }

    /// <summary>The end panel in a second, the meter and the shield follower reset, and the hero gone right after the panel.</summary>
    private void ScheduleEnd()
    {
        Invoke(nameof(StopGame), EndDelay);
        PowerCount = 0;
        ShowPowerPips(3);
        ResetShieldFollower();
        // Delayed removals are taken after the frame's timers, so stopGame has run when the hero goes.
        Host.Destroy(GameObject, EndDelay);
    }

    /// <summary>The world stops and the end panel shows: in a match the first hero to get here decides it.</summary>
    public void StopGame()
    {
        CurrentRun.ScrollVelocity = Vector3.Zero;
        CurrentRun.Health = 0;
        if (!IsDied)
        {
            if (IsPvpMode)
            {
                // Both heroes can fall within the same second; the later one must not show a second verdict.
                if (!Host.Session().IsMatchOver) (IsAI ? WinGamePanel : LoseGamePanel)?.SetActive(true);
                Host.Session().IsMatchOver = true;
            }
            else
            {
                GameOverPanel?.SetActive(true);
            }
        }
        IsDied = true;
    }

    private void ResetShieldFollower()
    {
        CurrentRun.ShieldFollowerScale = 0;
    }
}
