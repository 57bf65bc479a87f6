using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Game.Shared;

namespace Volta.Game.Run;

public partial class Hero
{
    public const float ScanLength = 15f;
    public const float ScanMinDistance = 10f;

    private bool HasLeapRequest()
    {
        // Out of hearts the hero is falling or waiting on the offer: a tap must not bring it back to life.
        if (NumberHeartPlayer < 1) return false;
        if (IsAutoAttack) return true;
        if (IsAI || CurrentRun.Health == 0 || IsLockTouch || Host.Clock.TimeScale <= 0f || Host.Clock.IsSuspended) return false;
        var input = Host.Input;
        if (input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A)) return true;
        // A press the interface took (a button, a panel in the way) is the interface's, not a leap.
        return !Host.Ui.PressTaken && (input.GetPointerButtonDown(0) || FirstTouchBegan(input));
    }

    /// <summary>A tap this close to a leap's landing may be kept for the landing (a player's setting).</summary>
    public const float LateTapWindow = 0.1f;

    private bool _lateTapKept;

    /// <summary>A leap to the other wall; dropped while a clip plays. In a form only the sound plays.</summary>
    private void Leap()
    {
        IsRoller = true;
        if (IsClipPlaying)
        {
            if (IsInLateTapWindow() && RunSettings.KeepsLateTap(Host.Prefs)) _lateTapKept = true;
            return;
        }
        PlayIfSoundOn(JumpAudio);
        // A rocket carries the hero as a form does: a tap only makes the sound.
        if (PowerCount <= 1 && !ActiveRocket.Exists())
        {
            EffectJump?.SetActive(true);
            if (IsLeft)
            {
                SetRightWallOrientation();
                MyAnimation?.Play(LeftToRightJump);
            }
            else
            {
                SetLeftWallOrientation();
                MyAnimation?.Play(RightToLeftJump);
            }
            IsLeft = !IsLeft;
        }
        IsAutoAttack = false;
    }

    /// <summary>The leap clip has at most <see cref="LateTapWindow"/> seconds left to play.</summary>
    private bool IsInLateTapWindow()
    {
        if (MyAnimation is null) return false;
        var name = MyAnimation.CurrentClipName;
        if (name != LeftToRightJump && name != RightToLeftJump) return false;
        var state = MyAnimation[name];
        float speed = MathF.Max(state.Speed, 1e-3f);
        return (state.Length - state.Time) / speed <= LateTapWindow;
    }

    /// <summary>The kept tap leaps as soon as the hero has landed.</summary>
    private bool TakeKeptTap()
    {
        if (!_lateTapKept || IsClipPlaying) return false;
        _lateTapKept = false;
        return NumberHeartPlayer >= 1 && CurrentRun.Health > 0 && !IsLockTouch && Host.Clock.TimeScale > 0f;
    }

    /// <summary>The opponent looks ahead; an enemy between 10 and 15 units away that it has not reacted to yet makes it leap.</summary>
    private void ScanForEnemyAhead()
    {
        if (!Host.Physics.Raycast(ThisTransform.Position, ThisTransform.Forward, ScanLength, EnemyLayer, out var hit)) return;
        if (hit.Distance < ScanMinDistance) return;
        var target = hit.GameObject;
        if (!IsLeapTrigger(target) || target.Name == NameEnemyCurrentAttack) return;
        IsAutoAttack = true;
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
