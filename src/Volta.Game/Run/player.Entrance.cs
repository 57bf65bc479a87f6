using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Routines;
using Volta.Game.Progress;

namespace Volta.Game.Run;

public partial class player
{
    /// <summary>After a second on the building the world starts to scroll and the hero flies onto the right wall.</summary>
    private IEnumerator<Wait?> waitEntrance()
    {
        yield return Wait.Seconds(1f);
        animator?.SetBool(IsOnStartParameter, false);
        CurrentRun.ScrollVelocity = new Vector3(0, -30, 0);
        if (buildingControl is not null) buildingControl.isScroll = true;
        SetRightWallOrientation();
        isJump = true;
    }

    /// <summary>One frame of the entrance: a straight move of at most <see cref="speedJump"/> toward the right wall.</summary>
    private void MoveEntrance()
    {
        var position = thisTransform.Position;
        if (position.X >= HeroPlacement.RightWallX && position.Y >= HeroPlacement.ArrivalMinY) FinishEntrance();
        var target = new Vector3(HeroPlacement.RightWallX, HeroPlacement.WallY, HeroPlacement.DepthOf(isAI));
        thisTransform.Position = EulerMath.MoveTowards(position, target, speedJump);
    }

    private void FinishEntrance()
    {
        var prefs = Host.Prefs;
        if (NhacNenAudio is not null) NhacNenAudio.Enabled = RunSettings.MusicOn(prefs);
        isJump = false;
        isLockTouch = false;
        if (!isAI) CurrentRun.EndEntrance();
        SetRightWallOrientation();
        int startShields = prefs.ReadInt(ProgressKeys.NumberStartShield);
        if (startShields > 0)
        {
            prefs.SetInt(ProgressKeys.NumberStartShield, startShields - 1);
            RaiseShield();
        }
    }

    /// <summary>Rotation (-90, 90, 0) and a mirrored x scale.</summary>
    private void SetRightWallOrientation()
    {
        thisTransform.LocalRotation = HeroPlacement.RightWallRotation;
        thisTransform.LocalScale = thisTransform.LocalScale with { X = -1f };
    }

    /// <summary>Rotation (-90, -90, 0) and a plain x scale.</summary>
    private void SetLeftWallOrientation()
    {
        thisTransform.LocalRotation = HeroPlacement.LeftWallRotation;
        thisTransform.LocalScale = thisTransform.LocalScale with { X = 1f };
    }
}
