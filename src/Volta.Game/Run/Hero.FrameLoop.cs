using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Mathx;

namespace Volta.Game.Run;

public partial class Hero
{
    /// <summary>The hero's fixed-step motion: the entrance flight and the magnet's glow.</summary>
    protected override void TickUpdate()
    {
        if (IsEntranceRunning)
        {
            MoveEntrance();
            return;
        }
        if (IsShowMagnet) FollowWithMagnetEffect();
    }

    protected override void Update()
    {
        RestoreTimeAfterFormClip();
        KeepLoops();
        if (!IsAI) CurrentRun.Hearts = NumberHeartPlayer;
        if (IsAI) ScanForEnemyAhead();
        TimerHideJumpEffect += DeltaTime;
        CountOfferWindow();
        if (_box is not null) _box.IsTrigger = IsShowShield;

        if (IsEntranceRunning) return;

        if (IsShowShieldPlayerGold) StepPlayerGold();
        if (IsPlayerPower) StepPlayerPower();
        else if (IsShowShieldCountDown) StepShieldCountDown();

        Animator?.SetBool(IsRollerParameter, IsRoller);

        if (CurrentRun.Health < 1)
        {
            StepDeath();
            return;
        }

        LeaveFormPoseAfterClip();

        if (TimerHideJumpEffect >= 0.2f)
        {
            EffectJump?.SetActive(false);
            TimerHideJumpEffect = 0f;
        }

        if (IsShowMagnet) StepMagnet();

        if (TakeKeptTap() || HasLeapRequest()) Leap();

        if (IsPvpMode) TurnNameLabel();
    }

    /// <summary>While the offer buttons are up, they go (and the run is skipped on) after <see cref="TimeMaxShowSkillButton"/>.</summary>
    private void CountOfferWindow()
    {
        if (!IsOfferOpen) return;
        TimerShowSkillButton += DeltaTime;
        if (TimerShowSkillButton < TimeMaxShowSkillButton) return;
        PressSkip();
    }

    private void StepDeath()
    {
        SetClipSpeed(LeftToDie, 0.8f);
        SetClipSpeed(RightToDie, 0.8f);
        if (DieOnce) return;
        MyAnimation?.Play(ThisTransform.Position.X < 0f ? LeftToDie : RightToDie);
        DieOnce = true;
    }

    /// <summary>In a form the hero leaves its roll and wall side once its clip is over.</summary>
    private void LeaveFormPoseAfterClip()
    {
        if (PowerCount != 2 || IsClipPlaying) return;
        IsRoller = false;
        IsLeft = false;
    }

    /// <summary>
    /// The running loop while the hero runs the walls, the form loop while a form is on: each follows the sound switch
    /// at every change and is silent while the run is paused, over, falling on the offer, riding the death-rush or
    /// still in its entrance. The opponent makes no loop of its own.
    /// </summary>
    private void KeepLoops()
    {
        bool audible = !IsAI && CurrentRun.IsEntranceOver && RunSettings.SoundOn(Host.Prefs) && CurrentRun.IsLive && NumberHeartPlayer > 0 && !IsDied
                       && !IsEntranceRunning && Host.Clock.TimeScale > 0f;
        bool inForm = PowerCount == 2;
        SetLoop(RunAudio, audible && !inForm);
        SetLoop(PowerAudio, audible && inForm);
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
        float z = ThisTransform.Rotation.Z;
        Canvas.Transform.Rotation = EulerMath.ToQuaternion(0f, IsLeft ? 0f : 180f, -z);
    }

    private bool IsClipPlaying => MyAnimation is not null && MyAnimation.IsPlaying();

    private static bool FirstTouchBegan(InputState input) => input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began;
}
