using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;
using Volta.Game.Hazards;

namespace Volta.Game.Run;

// The rush rockets: 500 m and 1000 m from a live run, the death-rush from the last-heart offer.
public partial class player
{
    /// <summary>Depth of the rocket carriers.</summary>
    public const float RocketZ = 10f;

    /// <summary>Seconds of a ride until its distance is added, then until it ends.</summary>
    public const float RocketRideSeconds = 14f;
    public const float RocketLandingSeconds = 2f;

    public GameObject? Call_Skill1_Rocket(GameObject? rocket, float distaneAdd) => StartRocketRide(rocket, distaneAdd, afterDeath: false);

    public GameObject? Call_SkillDieRush500m_Rocket(GameObject? rocket, float distaneAdd) => StartRocketRide(rocket, distaneAdd, afterDeath: true);

    private GameObject? StartRocketRide(GameObject? template, float distance, bool afterDeath)
    {
        // The ride takes the hero out of any leap or death clip: the rocket places it from now on.
        StandUpForRide();
        if (afterDeath) BackToWallPoint();
        thisTransform.Rotation = Quaternion.Identity;
        animator?.SetBool(IsBossParameter, true);
        CurrentRun.ScrollVelocity = new Vector3(0, -60, 0);

        isShowShieldCountDown = true;
        ShieldPlayer?.SetActive(true);
        isPlayerPower = true;

        mRocket = null;
        if (template is not null)
        {
            var position = thisTransform.Position;
            mRocket = Host.Instantiate(template, new Vector3(position.X, position.Y, RocketZ), Quaternion.Identity);
        }
        StartRoutine(waitSkillRocket(distance, afterDeath), nameof(waitSkillRocket));
        return mRocket;
    }

    private IEnumerator<Wait?> waitSkillRocket(float distance, bool afterDeath)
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
        animator?.SetBool(IsBossParameter, false);
        CurrentRun.ScrollVelocity = tempScrollingSpeed;
        myAnimation?.Play(LeftToRightJump);
        RemoveRocket();
        SetRightWallOrientation();
        isPlayerPower = false;
        // The landing leap ends on the right wall, whichever wall the ride started from.
        isLeft = false;
        EndRideTimer();
    }

    /// <summary>The death-rush is over: the hero falls again and only the unused second chance is offered.</summary>
    private void EndDeathRush()
    {
        powerCount = -1;
        ShowPowerPips(3);
        animator?.SetBool(IsBossParameter, false);
        isPlayerPower = false;
        RemoveRocket();
        EndRideTimer();
        KnockOffFall();
        CurrentRun.ScrollVelocity = Vector3.Zero;
        PlayDeathClip();
        OfferSecondChance();
    }

    /// <summary>The form timer counts while any ride is on; left running, it would end the next form at once.</summary>
    private void EndRideTimer() => timerBeePower = 0f;

    private void RemoveRocket()
    {
        Host.Destroy(mRocket);
        mRocket = null;
    }

    private TextMesh? RocketLabel()
    {
        if (mRocket is null || !mRocket.Exists()) return null;
        return mRocket.GetComponent<SkillRocketControl>()?.Distance_Txt;
    }

    /// <summary>
    /// The death-rush picks the fallen hero up where it clung: the rocket's loop keeps coming back to its start, which
    /// would otherwise lie wherever the fall had got to, below the screen.
    /// </summary>
    private void BackToWallPoint()
    {
        float x = isLeft ? HeroPlacement.LeftWallX : HeroPlacement.RightWallX;
        thisTransform.Position = new Vector3(x, HeroPlacement.WallY, HeroPlacement.DepthOf(isAI));
    }

    /// <summary>Stops the clip, straightens the body the clips turn and holds the physics body still.</summary>
    private void StandUpForRide()
    {
        myAnimation?.Stop();
        var spin = thisTransform.Find(HeroClips.SpinPath);
        if (spin is not null)
        {
            spin.LocalPosition = HeroClips.SpinRest;
            spin.LocalRotation = Quaternion.Identity;
            spin.LocalScale = Vector3.One;
        }
        HoldBody();
    }
}
