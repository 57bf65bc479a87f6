using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Mathx;

namespace Volta.Game.Run;

public partial class player
{
    /// <summary>The hero's fixed-step motion: the entrance flight and the magnet's glow.</summary>
    protected override void TickUpdate()
    {
        if (isJump)
        {
            MoveEntrance();
            return;
        }
        if (isShowMagnet) FollowWithMagnetEffect();
    }

    protected override void Update()
    {
        RestoreTimeAfterFormClip();
        KeepLoops();
        if (isAI) ScanForEnemyAhead();
        timerHideEfffectJump += DeltaTime;
        CountOfferWindow();
        if (_box is not null) _box.IsTrigger = isShowShield;

        if (isJump) return;

        if (isShowShieldPlayerGold) StepPlayerGold();
        if (isPlayerPower) StepPlayerPower();
        else if (isShowShieldCountDown) StepShieldCountDown();

        animator?.SetBool(IsRollerParameter, isRoller);

        if (CurrentRun.Health < 1)
        {
            StepDeath();
            return;
        }

        LeaveFormPoseAfterClip();

        if (timerHideEfffectJump >= 0.2f)
        {
            EffectJump?.SetActive(false);
            timerHideEfffectJump = 0f;
        }

        if (isShowMagnet) StepMagnet();

        if (HasLeapRequest()) Leap();

        if (isModePVP) TurnNameLabel();
    }

    /// <summary>While the offer buttons are up, they go (and the run is skipped on) after <see cref="timeMaxShowSkillBtn"/>.</summary>
    private void CountOfferWindow()
    {
        if (!IsOfferOpen) return;
        timerShowSkillBtn += DeltaTime;
        if (timerShowSkillBtn < timeMaxShowSkillBtn) return;
        PressSkip();
    }

    private void StepDeath()
    {
        SetClipSpeed(LeftToDie, 0.8f);
        SetClipSpeed(RightToDie, 0.8f);
        if (dieOnce) return;
        myAnimation?.Play(thisTransform.Position.X < 0f ? LeftToDie : RightToDie);
        dieOnce = true;
    }

    /// <summary>In a form the hero leaves its roll and wall side once its clip is over.</summary>
    private void LeaveFormPoseAfterClip()
    {
        if (powerCount != 2 || IsClipPlaying) return;
        isRoller = false;
        isLeft = false;
    }

    /// <summary>
    /// The running loop while the hero runs the walls, the form loop while a form is on: each follows the sound switch
    /// at every change and is silent while the run is paused, over, falling on the offer, riding the death-rush or
    /// still in its entrance. The opponent makes no loop of its own.
    /// </summary>
    private void KeepLoops()
    {
        bool audible = !isAI && CurrentRun.IsEntranceOver && RunSettings.SoundOn(Host.Prefs) && CurrentRun.IsLive && NumberHeartPlayer > 0 && !isDied
                       && !isJump && Host.Clock.TimeScale > 0f;
        bool inForm = powerCount == 2;
        SetLoop(runAudio, audible && !inForm);
        SetLoop(powerAudio, audible && inForm);
    }

    private static void SetLoop(AudioSource? loop, bool on)
    {
        if (loop is null) return;
        if (on && !loop.IsPlaying) loop.Play();
        else if (!on && loop.IsPlaying) loop.Stop();
    }

    /// <summary>Keeps the opponent's name label readable on both walls.</summary>
    private void TurnNameLabel()
    {
        if (Canvas is null) return;
        float z = thisTransform.Rotation.Z;
        Canvas.Transform.Rotation = EulerMath.ToQuaternion(0f, isLeft ? 0f : 180f, -z);
    }

    private bool IsClipPlaying => myAnimation is not null && myAnimation.IsPlaying();

    private static bool FirstTouchBegan(InputState input) => input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began;
}
