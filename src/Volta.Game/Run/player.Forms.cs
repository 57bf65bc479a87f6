namespace Volta.Game.Run;

// The combo of same-kind kills and the enemy forms it starts.
public partial class player
{
    /// <summary>A kill by the human hero outside a form: counts the row of same-kind kills.</summary>
    private void StepCombo(string killedName) { }

    /// <summary>Starts or renews a form once the combo has reached 2.</summary>
    private void StartOrRenewForm() { }

    /// <summary>One frame of an active form.</summary>
    private void StepPlayerPower() { }

    /// <summary>One frame of the shield that follows a form.</summary>
    private void StepShieldCountDown() { }
}
