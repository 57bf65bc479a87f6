using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Boss;

/// <summary>
/// A boss: patrols sideways across the shaft, loses hit points to objects tagged "Bullet", and once they are gone
/// counts a boss kill, drops gems and leaves half a second later. It leaves at once if the hero is gone.
/// </summary>
public sealed class BossController : Behaviour
{
    public const string BulletTag = "Bullet";
    /// <summary>Patrol step in units per frame.</summary>
    public const float PatrolStep = 0.05f;
    public const float DamagePerHit = 0.4f;
    public const float DeathDelay = 0.5f;
    public const float HitEffectLifetime = 0.4f;
    public const float HitEffectRise = 3f;
    public const float GemSpread = 4f;
    public const float GemZ = -5f;
    public const float ExplosionLifetime = 1.4f;

    public float CurrentHP = 1f;
    public float MaxHp = 1f;
    public Image? HpImage;
    public GameObject? EffectDie;
    public GameObject? GemGame;
    public bool IsLeft = true;
    public float PointLeft = -13f;
    public float PointRight = 13f;
    public GameObject? Player;
    /// <summary>The boss's own sound, played on every hit.</summary>
    public AudioSource? HitAudio;
    /// <summary>Spawned where the boss was killed, not as its child, so it outlives the boss.</summary>
    public GameObject? EffectExplode;
    /// <summary>The drawn body, which may sit apart from the boss's own point: hits and the explosion show on it.</summary>
    public Transform? Look;

    private bool _killed;

    /// <summary>The last hit point is gone; the boss is on its way out.</summary>
    public bool IsKilled => _killed;

    protected override void Start()
    {
        Player = Host.FindWithTag(Tags.Player);
        ShowHp();
    }

    protected override void TickUpdate()
    {
        if (!Player.Exists())
        {
            Destroy(GameObject);
            return;
        }
        float target = IsLeft ? PointLeft : PointRight;
        var p = Transform.Position;
        float x = EulerMath.MoveTowards(p.X, target, PatrolStep);
        Transform.Position = new Vector3(x, p.Y, p.Z);
        if (x == target) IsLeft = !IsLeft;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var bullet = other.GameObject;
        if (bullet.Tag != BulletTag) return;
        Destroy(ShotOf(bullet));
        if (RunSettings.SoundOn(Host.Prefs)) HitAudio?.Play();
        if (EffectDie is not null)
        {
            var at = ShownAt + new Vector3(0f, HitEffectRise, 0f);
            Destroy(Instantiate(EffectDie, at, Quaternion.Identity, Transform), HitEffectLifetime);
        }
        // Hits that land while the boss is already on its way out still show, but the kill is counted once.
        if (_killed) return;
        CurrentHP -= DamagePerHit;
        ShowHp();
        if (CurrentHP <= 0f) Kill();
    }

    private void Kill()
    {
        _killed = true;
        var prefs = Host.Prefs;
        prefs.Add(ProgressKeys.CountKillBoss, 1);
        var p = Transform.Position;
        if (GemGame is not null)
        {
            int count = Host.Random.NextIntInclusive(1, 3);
            for (int i = 0; i < count; i++)
            {
                float x = p.X + Host.Random.NextFloatInclusive(-GemSpread, GemSpread);
                float y = p.Y + Host.Random.NextFloatInclusive(-GemSpread, GemSpread);
                Instantiate(GemGame, new Vector3(x, y, GemZ), Quaternion.Identity);
            }
        }
        if (EffectExplode is not null) Destroy(Instantiate(EffectExplode, ShownAt, Quaternion.Identity), ExplosionLifetime);
        Destroy(GameObject, DeathDelay);
    }

    /// <summary>
    /// A bullet carried by a spiral shot takes the shot with it, as the shot would end itself on its next tick anyway;
    /// the shot then leaves whole and its tree is reused.
    /// </summary>
    private static GameObject ShotOf(GameObject bullet) =>
        bullet.Transform.Parent?.GameObject is { } carrier && carrier.GetComponent<SpiralController>() is not null ? carrier : bullet;

    private Vector3 ShownAt => Look is null ? Transform.Position : Look.Position with { Z = Transform.Position.Z };

    private void ShowHp()
    {
        if (HpImage is not null) HpImage.FillAmount = MaxHp > 0f ? CurrentHP / MaxHp : 0f;
    }
}
