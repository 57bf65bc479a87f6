using Volta.Game.Hazards.Rockets;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;

namespace Volta.Game.Run;

// The rush rockets: 500 m and 1000 m from a live run, the death-rush from the last-heart offer.
public partial class Hero
{
    /// <summary>Depth of the rocket carriers.</summary>
    public const float RocketZ = 10f;

    /// <summary>Seconds of a ride until its distance is added, then until it ends.</summary>
    public const float RocketRideSeconds = 14f;
    public const float RocketLandingSeconds = 2f;

    public GameObject? CallSkill1Rocket(GameObject? rocket, float distaneAdd) => StartRocketRide(rocket, distaneAdd, afterDeath: false);

    public GameObject? CallSkillDieRush500mRocket(GameObject? rocket, float distaneAdd) => StartRocketRide(rocket, distaneAdd, afterDeath: true);

    private GameObject? StartRocketRide(GameObject? template, float distance, bool afterDeath)
    {
        // The ride takes the hero out of any leap or death clip: the rocket places it from now on.
        StandUpForRide();
        if (afterDeath) BackToWallPoint();
        ThisTransform.Rotation = Quaternion.Identity;
        Animator?.SetBool(IsBossParameter, true);
        CurrentRun.ScrollVelocity = new Vector3(0, -60, 0);

        IsShowShieldCountDown = true;
        ShieldPlayer?.SetActive(true);
        IsPlayerPower = true;

        ActiveRocket = null;
        if (template is not null)
        {
            var position = ThisTransform.Position;
            ActiveRocket = Host.Instantiate(template, new Vector3(position.X, position.Y, RocketZ), Quaternion.Identity);
        }
        StartRoutine(WaitSkillRocket(distance, afterDeath), nameof(WaitSkillRocket));
        return ActiveRocket;
    }

    private IEnumerator<Wait?> WaitSkillRocket(float distance, bool afterDeath)
    {
        yield return Wait.Seconds(RocketRideSeconds);
        CurrentRun.Distance += distance;
        var label = RocketLabel();
        if (label is not null) label.Text = RunNumbers.General(distance);

        yield return Wait.Seconds(RocketLandingSeconds);
        label = RocketLabel();
        if (label is not null) label.Text = "";
        if (afterDeath) EndDeathRush();
        else EndRush();
    }

    /// <summary>Back on the right wall at the run's own speed; the after-form shield takes over for its 3 s.</summary>
    private void EndRush()
    {
        Animator?.SetBool(IsBossParameter, false);
        CurrentRun.ScrollVelocity = SavedScrollVelocity;
        MyAnimation?.Play(LeftToRightJump);
        RemoveRocket();
        SetRightWallOrientation();
        IsPlayerPower = false;
        // The landing leap ends on the right wall, whichever wall the ride started from.
        IsLeft = false;
        EndRideTimer();
    }

    /// <summary>The death-rush is over: the hero falls again and only the unused second chance is offered.</summary>
    private void EndDeathRush()
    {
        PowerCount = -1;
        ShowPowerPips(3);
        Animator?.SetBool(IsBossParameter, false);
        IsPlayerPower = false;
        RemoveRocket();
        EndRideTimer();
        KnockOffFall();
        CurrentRun.ScrollVelocity = Vector3.Zero;
        PlayDeathClip();
        OfferSecondChance();
    }

    /// <summary>The form timer counts while any ride is on; left running, it would end the next form at once.</summary>
    private void EndRideTimer() => TimerBeePower = 0f;

    private void RemoveRocket()
    {
        Host.Destroy(ActiveRocket);
        ActiveRocket = null;
    }

    private TextMesh? RocketLabel()
    {
        if (ActiveRocket is null || !ActiveRocket.Exists()) return null;
        return ActiveRocket.GetComponent<SkillRocketControl>()?.DistanceText;
    }

    /// <summary>
    /// The death-rush picks the fallen hero up where it clung: the rocket's loop keeps coming back to its start, which
    /// would otherwise lie wherever the fall had got to, below the screen.
    /// </summary>
    private void BackToWallPoint()
    {
        float x = IsLeft ? HeroPlacement.LeftWallX : HeroPlacement.RightWallX;
        ThisTransform.Position = new Vector3(x, HeroPlacement.WallY, HeroPlacement.DepthOf(IsAI));
    }

    /// <summary>Stops the clip, straightens the body the clips turn and holds the physics body still.</summary>
    private void StandUpForRide()
    {
        MyAnimation?.Stop();
        var spin = ThisTransform.Find(HeroClips.SpinPath);
        if (spin is not null)
        {
            spin.LocalPosition = HeroClips.SpinRest;
            spin.LocalRotation = Quaternion.Identity;
            spin.LocalScale = Vector3.One;
        }
        HoldBody();
    }
}
