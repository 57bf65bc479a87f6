using System.Numerics;
using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Heroes;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Pvp;

/// <summary>
/// The scripted rival of a match: a second hero (tag "AI") on the same walls, in the look of the hero the matchmaking
/// drew, wrapped in a magenta glow so it is never taken for the player's own, with its name on a label above it.
/// It has no buttons and no interface of its own; it shares the match's end panels with the player's hero.
/// </summary>
public static class RivalBuilder
{
    public const string RivalName = "PlayerAI";
    public const string AuraName = "RivalAura";

    /// <summary>Beside the player's hero on the rooftop, a little behind it.</summary>
    public static readonly Vector3 StartPosition = new(-1.5f, -21.2f, HeroPlacement.OpponentZ);

    public static Hero Build(GameHost host, Hero player)
    {
        int heroIndex = Math.Clamp(host.Session().PvpOpponentHero, 0, HeroLooks.Count - 1);

        var (rival, spinJoint, holder, model) = HeroBody.Build(host, RivalName, Tags.AI, StartPosition, HeroPlacement.OpponentZ, heroIndex);
        var spin = spinJoint.GameObject;
        var machine = HeroPoses.AddTo(holder);
        Aura(host, spin.Transform);

        var sounds = RunSounds.Create();
        var hero = rival.AddComponent<Hero>();
        hero.IsPvpMode = true;
        hero.IsAI = true;
        hero.LeapClipSpeed = HeroClips.LeapSpeed;
        hero.Animator = machine;
        // The rival is heard only when it leaps and when it is hit, and softer than the player's own hero.
        hero.JumpAudio = Sound(rival, sounds.Jump, 0.35f);
        hero.DeathAudio = Sound(rival, sounds.Death, 0.6f);
        hero.EnemyHitAudio = Sound(rival, sounds.EnemyHit, 0.5f);

        hero.ShieldPlayer = HeroEffects.ShieldBubble(host, spin.Transform);
        hero.EffectJump = HeroEffects.LeapFlash(host, spin.Transform);
        hero.SkinMeshPlayer = model.Body;
        hero.Skinned = model.Body;
        hero.NormalMaterial = model.Normal;
        hero.GoldMaterial = model.Gold;
        hero.ListSkinAI = new List<Material?>(model.Skins);
        hero.EnemyLayer = LayerMask.Of(RunLayers.Enemy);

        hero.EffectBeeDie = player.EffectBeeDie;
        hero.EffectCoin = player.EffectCoin;
        hero.EffectMagnet = player.EffectMagnet;
        hero.SpiralBullet = player.SpiralBullet;
        Array.Copy(player.KillEffects, hero.KillEffects, hero.KillEffects.Length);
        Array.Copy(player.FormObjects, hero.FormObjects, hero.FormObjects.Length);
        hero.WinGamePanel = player.WinGamePanel;
        hero.LoseGamePanel = player.LoseGamePanel;

        var label = HeroLabel.ForRival(host, rival.Transform, spin.Transform);
        hero.Canvas = label.GameObject;
        hero.NameAIText = label.Text;
        return hero;
    }

    /// <summary>A soft magenta glow around the rival's body: the player's hero never wears it.</summary>
    private static void Aura(GameHost host, Transform spin)
    {
        var aura = host.CreateObject(AuraName, spin);
        var renderer = aura.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1f, 20, 12);
        renderer.SharedMaterial = new Material(Palette.NeonMagenta.WithAlpha(0.3f), AuraName) { Additive = true, Unlit = true };
        aura.Transform.LocalScale = new Vector3(1.9f, 2.7f, 1.9f);
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
