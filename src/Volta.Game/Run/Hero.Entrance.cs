using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Routines;
using Volta.Game.Progress;

namespace Volta.Game.Run;

public partial class Hero
{
    /// <summary>After a second on the building the world starts to scroll and the hero flies onto the right wall.</summary>
    private IEnumerator<Wait?> WaitEntrance()
    {
        yield return Wait.Seconds(1f);
        Animator?.SetBool(IsOnStartParameter, false);
        CurrentRun.ScrollVelocity = new Vector3(0, -30, 0);
        if (BuildingControl is not null) BuildingControl.IsScroll = true;
        SetRightWallOrientation();
        IsEntranceRunning = true;
    }

    /// <summary>One frame of the entrance: a straight move of at most <see cref="SpeedJump"/> toward the right wall.</summary>
    private void MoveEntrance()
    {
        var position = ThisTransform.Position;
        if (position.X >= HeroPlacement.RightWallX && position.Y >= HeroPlacement.ArrivalMinY) FinishEntrance();
        var target = new Vector3(HeroPlacement.RightWallX, HeroPlacement.WallY, HeroPlacement.DepthOf(IsAI));
        ThisTransform.Position = EulerMath.MoveTowards(position, target, SpeedJump);
    }

    private void FinishEntrance()
    {
        var prefs = Host.Prefs;
        if (BackgroundMusicAudio is not null) BackgroundMusicAudio.Enabled = RunSettings.MusicOn(prefs);
        IsEntranceRunning = false;
        IsLockTouch = false;
        if (!IsAI) CurrentRun.EndEntrance();
        SetRightWallOrientation();
        // The start shield is the player's purchase: the rival of a match neither spends nor wears it.
        if (IsAI) return;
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
        ThisTransform.LocalRotation = HeroPlacement.RightWallRotation;
        ThisTransform.LocalScale = ThisTransform.LocalScale with { X = -1f };
    }

    /// <summary>Rotation (-90, -90, 0) and a plain x scale.</summary>
    private void SetLeftWallOrientation()
    {
        ThisTransform.LocalRotation = HeroPlacement.LeftWallRotation;
        ThisTransform.LocalScale = ThisTransform.LocalScale with { X = 1f };
    }
}
