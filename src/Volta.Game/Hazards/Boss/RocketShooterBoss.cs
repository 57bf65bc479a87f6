using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Input;

namespace Volta.Game.Hazards.Boss;

/// <summary>The rocket boss's launcher: one rocket when the boss arrives, then only on the A key.</summary>
public sealed class RocketShooterBoss : Behaviour
{
    public GameObject? ProjectileGun;
    public Transform? PositionFire;
    public GameObject? FlashFire;
    public AudioSource? ShotAudio;

    protected override void Start() => Fire();

    protected override void Update()
    {
        if (BossMuzzle.TesterAsksToFire(this)) Fire();
    }

    private void Fire() => BossMuzzle.Fire(this, ProjectileGun, PositionFire, FlashFire, ShotAudio);
}
