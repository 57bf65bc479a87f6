namespace Volta.Game.Run;

// The timed states that other parts of the run switch on. While their flags are off the frame loop never calls these.
public partial class player
{
    /// <summary>Counts the gold state down against upgrade slot 0.</summary>
    private void StepPlayerGold()
    {
        timerPlayerGold += DeltaTime;
        if (timerPlayerGold < listTimeTypePowerUpgrade[0]) return;
        EndPlayerGold();
        timerPlayerGold = 0f;
    }

    /// <summary>Ends the gold state. The gold look and speed are put back by the gold pickup's own code once it exists.</summary>
    private void EndPlayerGold() => isShowShieldPlayerGold = false;

    /// <summary>One frame of an active form.</summary>
    private void StepPlayerPower() { }

    /// <summary>One frame of the shield that follows a form.</summary>
    private void StepShieldCountDown() { }

    /// <summary>One frame of the magnet.</summary>
    private void StepMagnet() { }

    /// <summary>The offer window ran out without a choice: the run goes on to its end.</summary>
    public void PressSkip() { }

    /// <summary>The one-hit shield: the shield sound, the flag and the bubble.</summary>
    private void RaiseShield()
    {
        if (RunSettings.SoundOn(Host.Prefs)) shieldAudio?.Play();
        isShowShield = true;
        ShieldPlayer?.SetActive(true);
    }
}
