using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Game.Shared;

namespace Volta.Game.Run;

public partial class player
{
    public const float ScanLength = 15f;
    public const float ScanMinDistance = 10f;

    private bool HasLeapRequest()
    {
        // Out of hearts the hero is falling or waiting on the offer: a tap must not bring it back to life.
        if (NumberHeartPlayer < 1) return false;
        if (isAutoAttack) return true;
        if (isAI || CurrentRun.Health == 0 || isLockTouch || Host.Clock.TimeScale <= 0f) return false;
        var input = Host.Input;
        if (input.GetKeyDown(Key.Space)) return true;
        // A press the interface took (a button, a panel in the way) is the interface's, not a leap.
        return !Host.Ui.PressTaken && (input.GetPointerButtonDown(0) || FirstTouchBegan(input));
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
