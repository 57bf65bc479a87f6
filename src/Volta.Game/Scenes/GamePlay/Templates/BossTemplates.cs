using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Hazards.Boss;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Boss;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>
/// The two bosses, their shots, the laser rocket, the hero's spiral shot and the gem a boss drops.
/// <para>
/// The hero's contact handler knows hazards only by tag and name: the boss's shots and the laser column carry the tag
/// "enemy" and a name containing "Climbing", so they hurt the hero on a wall and in mid-leap alike — a shot is
/// dodged by leaping away from it, never killed by leaping into it. The spiral rocket is tagged "Bullet", the one mark a
/// boss is hurt by, and nothing in its name harms the hero.
/// </para>
/// </summary>
public static class BossTemplates
{
    public const string GunshipName = "BossGunship";
    public const string CarrierName = "BossCarrier";
    public const string PlasmaShotName = "BossShotClimbing";
    public const string HeavyRocketName = "BossRocketClimbing";
    public const string LaserRocketName = "LazerRocket";
    public const string LaserBeamName = "LazerBeamClimbing";
    public const string LaserHeadName = "LazerHead";
    public const string SpiralBulletName = "SpiralBullet";
    public const string SpiralRocketName = "SpiralRocket";
    public const string HitBurstName = "BossHitEffect";
    public const string ExplosionName = "BossExplosion";
    public const string GemName = PickupTemplates.GemName;

    /// <summary>Bosses hover in the top part of the shaft, just under the score panels.</summary>
    public const float BossY = 0.5f;
    public const float PlayZ = -5f;
    /// <summary>The carrier comes in over the right wall, where the hero starts, so its one rocket is a real threat.</summary>
    public const float CarrierStartX = 9f;

    /// <summary>The laser rocket's head starts this far below its spawn point: at the foot of the warning line.</summary>
    public const float LaserHeadDrop = 56f;
    public const float LaserRocketMass = 0.2f;
    public const float PlasmaMass = 0.2f;
    public const float HeavyRocketMass = 0.26f;

    /// <summary>The spiral shot sets off from the middle of the shaft, above the hero.</summary>
    public static readonly Vector3 SpiralStart = new(0f, -10f, PlayZ);

    /// <summary>A shot's own forward (its push) points straight down the shaft.</summary>
    public static readonly Quaternion FacingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>The spiral shot's own forward (its drift) points up the shaft, so the drift stays in the plane the rocket circles in.</summary>
    public static readonly Quaternion FacingUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public static void AddTo(GameHost host, RunTemplates set)
    {
        var sounds = RunSounds.Create();
        var gem = Gem(host);
        var hit = HitBurst(host);
        var blast = Explosion(host);
        var plasma = PlasmaShot(host);
        var rocket = HeavyRocket(host);
        foreach (var fired in new[] { gem, hit, blast, plasma, rocket }) host.PoolCopies(fired, ready: 3);

        var gunship = Boss(host, GunshipName, new Vector3(0f, BossY, PlayZ), hit, blast, gem, out var gunParts, BossLooks.Gunship);
        var gun = gunship.AddComponent<GunShooterControl>();
        gun.ProjectileGun = plasma;
        gun.PositionFire = gunParts.Muzzle;
        gun.FlashFire = gunParts.MuzzleFlash;
        gun.ShotAudio = Sound(gunship, sounds.BossShot, 0.7f);

        var carrier = Boss(host, CarrierName, new Vector3(CarrierStartX, BossY, PlayZ), hit, blast, gem, out var carrierParts, BossLooks.Carrier);
        var launcher = carrier.AddComponent<RocketShooterBoss>();
        launcher.ProjectileGun = rocket;
        launcher.PositionFire = carrierParts.Muzzle;
        launcher.FlashFire = carrierParts.MuzzleFlash;
        launcher.ShotAudio = Sound(carrier, sounds.Rocket, 0.6f);

        set.Bosses.Add(gunship);
        set.Bosses.Add(carrier);
        set.LaserRocket = LaserRocket(host, sounds);
        set.SpiralBullet = SpiralBullet(host, sounds);
    }

    private static GameObject Boss(GameHost host, string name, Vector3 at, GameObject hit, GameObject blast, GameObject gem,
        out BossParts parts, Func<GameHost, GameObject, BossParts> dress)
    {
        var boss = host.CreateTemplate(name);
        boss.Tag = Tags.Boss;
        boss.Layer = RunLayers.Enemy;
        boss.Transform.LocalPosition = at;
        var box = boss.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, -0.3f, 0f);
        box.Size = new Vector3(9.6f, 6.2f, 4f);
        Kinematic(boss);
        parts = dress(host, boss);

        var controller = boss.AddComponent<BossController>();
        controller.HpImage = parts.HealthFill;
        controller.Look = parts.Body;
        controller.EffectDie = hit;
        controller.EffectExplode = blast;
        controller.GemGame = gem;
        controller.HitAudio = Sound(boss, BossSounds.Hit(), 0.8f);
        parts.HitFlash.Boss = controller;
        return boss;
    }

    private static GameObject PlasmaShot(GameHost host)
    {
        // Its own y is the world's depth: deep enough to reach the hero's plane from the muzzle's.
        var shot = PushedShot(host, PlasmaShotName, new Vector3(1.4f, 3f, 1.4f), PlasmaMass);
        ShotLooks.Plasma(host, shot, Quaternion.Inverse(FacingDown));
        return shot;
    }

    private static GameObject HeavyRocket(GameHost host)
    {
        // The box lies along the flight, which is the object's own z; its own y is the world's depth.
        var shot = PushedShot(host, HeavyRocketName, new Vector3(1.7f, 3f, 3.4f), HeavyRocketMass);
        // The warhead swings about the flight line and rolls; its nose (own +y) turned onto the flight.
        var warhead = host.CreateTemplate("Warhead", shot.Transform);
        warhead.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        warhead.AddComponent<RocketTileControl>();
        warhead.AddComponent<RotateRocket>();
        ShotLooks.HeavyRocket(host, shot, warhead);
        return shot;
    }

    /// <summary>
    /// A boss's shot: a hurtful trigger on the enemy layer, turned to fly down, pushed off the muzzle once and gone when
    /// no camera sees it. Its look goes on after.
    /// </summary>
    private static GameObject PushedShot(GameHost host, string name, Vector3 box, float mass)
    {
        var shot = host.CreateTemplate(name);
        shot.Tag = Tags.Enemy;
        shot.Layer = RunLayers.Enemy;
        shot.Transform.LocalRotation = FacingDown;
        Trigger(shot, box);
        Pushed(shot, mass);
        shot.AddComponent<ProjectileFire>();
        return shot;
    }

    /// <summary>
    /// The laser rocket is spawned at the top of the warning line and pushed up; its head starts at the line's foot, so
    /// it climbs the whole shaft along the line, and the burning column it leaves behind is what hurts.
    /// </summary>
    private static GameObject LaserRocket(GameHost host, RunSoundSet sounds)
    {
        var rocket = host.CreateTemplate(LaserRocketName);
        rocket.Layer = RunLayers.Enemy;
        rocket.Transform.LocalPosition = new Vector3(0f, 32f, PlayZ);
        var body = rocket.AddComponent<Rigidbody>();
        body.Mass = LaserRocketMass;
        body.UseGravity = false;
        rocket.AddComponent<LaserRocketControl>();
        Sound(rocket, sounds.Laser, 0.75f);
        rocket.AddComponent<SoundOnSpawn>();

        var head = host.CreateTemplate(LaserHeadName, rocket.Transform);
        head.Transform.LocalPosition = new Vector3(0f, -LaserHeadDrop, 0f);
        ShotLooks.LaserHead(host, head);

        var beam = host.CreateTemplate(LaserBeamName, rocket.Transform);
        beam.Tag = Tags.Enemy;
        beam.Layer = RunLayers.Enemy;
        beam.Transform.LocalPosition = head.Transform.LocalPosition;
        Trigger(beam, new Vector3(1f, 0.01f, 1.6f));
        beam.AddComponent<SwitchedOffWhenMet>();
        var (core, glow) = ShotLooks.LaserBeam(host, beam);
        var trail = beam.AddComponent<LaserBeamTrail>();
        trail.Head = head.Transform;
        trail.Core = core;
        trail.Glow = glow;
        return rocket;
    }

    private static GameObject SpiralBullet(GameHost host, RunSoundSet sounds)
    {
        var shot = host.CreateTemplate(SpiralBulletName);
        shot.Transform.LocalPosition = SpiralStart;
        shot.Transform.LocalRotation = FacingUp;
        var controller = shot.AddComponent<SpiralController>();
        Sound(shot, sounds.Rocket, 0.55f);
        shot.AddComponent<SoundOnSpawn>();

        var rocket = host.CreateTemplate(SpiralRocketName, shot.Transform);
        rocket.Tag = BossController.BulletTag;
        Trigger(rocket, new Vector3(1.4f));
        ShotLooks.SpiralRocket(host, rocket);
        controller.Rocket = rocket;
        return shot;
    }

    private static GameObject Gem(GameHost host)
    {
        var gem = host.CreateTemplate(GemName);
        gem.Transform.LocalPosition = new Vector3(0f, 0f, PlayZ);
        Trigger(gem, new Vector3(1.6f));
        ShotLooks.Gem(host, gem);
        gem.AddComponent<Volta.Game.Run.GemFlyToHero>();
        return gem;
    }

    private static GameObject HitBurst(GameHost host)
    {
        var burst = host.CreateTemplate(HitBurstName);
        ShotLooks.HitBurst(host, burst, Art.Palette.NeonMagenta);
        return burst;
    }

    private static GameObject Explosion(GameHost host)
    {
        var blast = host.CreateTemplate(ExplosionName);
        ShotLooks.Explosion(host, blast);
        return blast;
    }

    private static void Trigger(GameObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
    }

    private static void Kinematic(GameObject obj)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    private static void Pushed(GameObject obj, float mass)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
