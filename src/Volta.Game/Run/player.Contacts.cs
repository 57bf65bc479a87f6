using Volta.Engine.Physics;

namespace Volta.Game.Run;

// What the hero meets: pickups, enemies and hazards, hearts, the power meter and the music-mode praise.
public partial class player
{
    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>The three power-meter pips for a combo value; 3 turns them all off, other values change nothing.</summary>
    private void ShowPowerPips(int value) { }
}
