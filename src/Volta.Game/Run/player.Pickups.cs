using System.Numerics;

namespace Volta.Game.Run;

// Coins, magnet, gold state and the one-hit shield.
public partial class player
{
    /// <summary>A coin or a music note was touched.</summary>
    private void CountCoin()
    {
        CoinInGame1Level += 1;
    }

    /// <summary>A magnet pickup at <paramref name="pickupPosition"/>.</summary>
    private void StartMagnet(Vector3 pickupPosition) { }

    /// <summary>One frame of the magnet.</summary>
    private void StepMagnet() { }

    /// <summary>A gold pickup.</summary>
    private void StartPlayerGold() { }

    /// <summary>Counts the gold state down against upgrade slot 0.</summary>
    private void StepPlayerGold()
    {
        timerPlayerGold += DeltaTime;
        if (timerPlayerGold < listTimeTypePowerUpgrade[0]) return;
        EndPlayerGold();
        timerPlayerGold = 0f;
    }

    private void EndPlayerGold() => isShowShieldPlayerGold = false;

    /// <summary>The one-hit shield: the shield sound, the flag and the bubble.</summary>
    private void RaiseShield()
    {
        if (RunSettings.SoundOn(Host.Prefs)) shieldAudio?.Play();
        isShowShield = true;
        ShieldPlayer?.SetActive(true);
    }
}
