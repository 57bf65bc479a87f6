/*
 * Splits the hero's work between a fixed step, which moves it through the entrance or keeps the
 * magnet's glow with it, and a frame step, which runs timers, forms, sounds and leaps. While
 * isJump is set, the frame step stops after its first few jobs, until FinishEntrance clears the
 * flag. Once health drops below 1, only the steps ahead of the death check still run.
 */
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
        if (isAI) ScanForEnemyAhead();
        timerHideEfffectJump += DeltaTime;
        CountOfferWindow();
        if (_box is not null) _box.IsTrigger = isShowShield;

        if (isJump) return;

        if (isShowShieldPlayerGold) StepPlayerGold();
        // A form goes first: a rocket ride sets both flags, so the shield's countdown waits until
        // isPlayerPower clears.
        if (isPlayerPower) StepPlayerPower();
        else if (isShowShieldCountDown) StepShieldCountDown();

        animator?.SetBool(IsRollerParameter, isRoller);

        if (CurrentRun.Health < 1)
        {
            StepDeath();
            return;
        }

        KeepRunSounds();

        // Leap does not restart this timer, so a leap made at 0.15 s shows its effect for only
        // about 0.05 s. Hiding before Leap keeps a new effect from vanishing in its own frame.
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
        // The clip speeds are set each frame, but dieOnce lets the death clip start only once.
        if (dieOnce) return;
        myAnimation?.Play(thisTransform.Position.X < 0f ? LeftToDie : RightToDie);
        dieOnce = true;
    }

    /// <summary>The form loop sounds while a form is on; otherwise the running loop keeps going.</summary>
    private void KeepRunSounds()
    {
        if (powerCount == 2)
        {
            if (powerAudio is not null) powerAudio.Volume = 1f;
            // With no clip playing, a form counts as being on the right wall, so the next leap
            // goes left.
            if (!IsClipPlaying)
            {
                isRoller = false;
                isLeft = false;
            }
            runAudio?.Stop();
            return;
        }
        if (runAudio is not null && !runAudio.IsPlaying && RunSettings.SoundOn(Host.Prefs)) runAudio.Play();
        if (powerAudio is not null) powerAudio.Volume = 0f;
    }

    /// <summary>Keeps the opponent's name label readable on both walls.</summary>
    private void TurnNameLabel()
    {
        if (Canvas is null) return;
        float z = thisTransform.Rotation.Z;
        Canvas.Transform.Rotation = EulerMath.ToQuaternion(0f, isLeft ? 0f : 180f, -z);
    }

    /// <summary>
    /// Without a clip player this is false, so Leap is not held back.
    /// </summary>
    private bool IsClipPlaying => myAnimation is not null && myAnimation.IsPlaying();

    private static bool FirstTouchBegan(InputState input) => input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began;
}
