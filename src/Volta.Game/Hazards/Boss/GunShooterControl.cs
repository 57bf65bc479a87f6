using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Input;

namespace Volta.Game.Hazards;

/// <summary>The gun boss's cannon: a shot every <see cref="MAX"/> seconds, and one at once on the A key.</summary>
public sealed class GunShooterControl : Behaviour
{
    public GameObject? ProjectileGun;
    public Transform? PositionFire;
    public float timer;
    public float MAX = 2.5f;
    public GameObject? FlashFire;
    public AudioSource? shotAudio;

    protected override void Update()
    {
        timer += DeltaTime;
        if (timer > MAX)
        {
            Fire();
            timer = 0f;
        }
        if (Host.Input.GetKeyDown(Key.A)) Fire();
    }

    private void Fire() => BossMuzzle.Fire(this, ProjectileGun, PositionFire, FlashFire, shotAudio);
}
