using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Game.Shared;

namespace Volta.Game.Run;

public partial class player
{
    /// <summary>Pressing one of these must not also make the hero leap.</summary>
    public static readonly string[] GuardedUiNames =
        { "Skill1_Btn", "Skill2_Btn", "Pause_Btn", "Resume_Btn", "Music_Btn", "Sound_Btn", "PausePanel" };

    public const float ScanLength = 15f;
    public const float ScanMinDistance = 10f;

    /// <summary>The pointer (or the first touch, as it comes down) is over the interface while a guarded control is selected.</summary>
    private bool IsGuardedUiPress()
    {
        var ui = Host.Ui;
        if (ui.IsPointerOverUi() && IsGuarded(ui.CurrentSelected)) return true;
        var input = Host.Input;
        if (!FirstTouchBegan(input)) return false;
        return ui.IsPointerOverUi(input.GetTouch(0).FingerId) && IsGuarded(ui.CurrentSelected);
    }

    private static bool IsGuarded(GameObject? selected)
    {
        if (selected is null) return false;
        var name = selected.Name;
        foreach (var guarded in GuardedUiNames)
            if (name == guarded) return true;
        return false;
    }

    private bool HasLeapRequest()
    {
        // Out of hearts the hero is falling or waiting on the offer: a tap must not bring it back to life.
        if (NumberHeartPlayer < 1) return false;
        if (isAutoAttack) return true;
        if (isAI || health == 0 || isLockTouch || Host.Clock.TimeScale <= 0f) return false;
        var input = Host.Input;
        return input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A) || input.GetPointerButtonDown(0) || FirstTouchBegan(input);
    }

    /// <summary>A leap to the other wall; dropped while a clip plays. In a form only the sound plays.</summary>
    private void Leap()
    {
        isRoller = true;
        if (IsClipPlaying) return;
        PlayIfSoundOn(jumpAudio);
        // A rocket carries the hero as a form does: a tap only makes the sound.
        if (powerCount <= 1 && !mRocket.Exists())
        {
            EffectJump?.SetActive(true);
            if (isLeft)
            {
                SetRightWallOrientation();
                myAnimation?.Play(LeftToRightJump);
            }
            else
            {
                SetLeftWallOrientation();
                myAnimation?.Play(RightToLeftJump);
            }
            isLeft = !isLeft;
        }
        isAutoAttack = false;
    }

    /// <summary>The opponent looks ahead; an enemy between 10 and 15 units away that it has not reacted to yet makes it leap.</summary>
    private void ScanForEnemyAhead()
    {
        if (!Host.Physics.Raycast(thisTransform.Position, thisTransform.Forward, ScanLength, Enemy_layer, out var hit)) return;
        if (hit.Distance < ScanMinDistance) return;
        var target = hit.GameObject;
        if (!IsLeapTrigger(target) || target.Name == NameEnemyCurrentAttack) return;
        isAutoAttack = true;
        NameEnemyCurrentAttack = target.Name;
    }

    private static bool IsLeapTrigger(GameObject obj)
    {
        if (obj.CompareTag(Tags.BeeEnemy) || obj.CompareTag(Tags.Enemy)) return true;
        var name = obj.Name;
        return name.Contains("Climbing", StringComparison.Ordinal)
               || name.Contains("tree", StringComparison.Ordinal)
               || name.Contains("Bullet", StringComparison.Ordinal);
    }
}
