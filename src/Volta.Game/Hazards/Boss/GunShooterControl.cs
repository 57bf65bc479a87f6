using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Input;

namespace Volta.Game.Hazards.Boss;

/// <summary>The gun boss's cannon: a shot every <see cref="ShotInterval"/> seconds, and one at once on the A key.</summary>
public sealed class GunShooterControl : Behaviour
{
    public GameObject? ProjectileGun;
    public Transform? PositionFire;
    public float Timer;
    public float ShotInterval = 2.5f;
    public GameObject? FlashFire;
    public AudioSource? ShotAudio;

    protected override void Update()
    {
        Timer += DeltaTime;
        if (Timer > ShotInterval)
        {
            Fire();
            Timer = 0f;
        }
        if (BossMuzzle.TesterAsksToFire(this)) Fire();
    }

    private void Fire() => BossMuzzle.Fire(this, ProjectileGun, PositionFire, FlashFire, ShotAudio);
}
