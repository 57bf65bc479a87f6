using Volta.Engine.UI;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Heroes;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The human hero: its object (tag "Player") with the clip player, contact box, physics body, sound players and
/// <see cref="Hero"/>; under it the spin joint the clips turn, and the chosen hero's model with its state machine.
/// </summary>
public static class HeroBuilder
{
    public const string HeroName = "Player";
    public const string ModelHolderName = "Model";
    public const string ModelSizeName = "ModelSize";

    /// <summary>
    /// The model is drawn larger than its mesh units so it is the first thing found on the walls (the contact box keeps
    /// its size: the look grew, the rules did not).
    /// </summary>
    public const float ModelScale = 1.8f;

    /// <summary>Standing on the rooftop at the foot of the shaft, before the entrance.</summary>
    public static readonly Vector3 StartPosition = new(1.5f, -21.2f, HeroPlacement.HeroZ);

    /// <summary>The contact box in the hero's own axes: around the body, which lies along y on the walls.</summary>
    public static readonly Vector3 BoxSize = new(1.2f, 3f, 1.4f);

    public static Hero Build(GameHost host, RunHud hud, BuildingControl? building, AudioSource? clickAudio)
    {
        var prefs = host.Prefs;
        int heroIndex = StoredChoice.Hero(prefs, host.Log);

        var (hero, spinJoint, holder, model) = HeroBody.Build(host, HeroName, Tags.Player, StartPosition, HeroPlacement.HeroZ, heroIndex);
        var spin = spinJoint.GameObject;
        var machine = HeroPoses.AddTo(holder);

        HeroEffects.WarmHalo(host, spin.Transform);
        var effectJump = HeroEffects.LeapFlash(host, spin.Transform);
        var shield = HeroEffects.ShieldBubble(host, spin.Transform);

        var sounds = RunSounds.Create();
        var p = hero.AddComponent<Hero>();
        LeapTrail.Build(host, p, spin.Transform);
        var ease = hero.AddComponent<LeapEase>();
        ease.Hero = p;
        ease.Clips = hero.GetComponent<Volta.Engine.Animation.ClipPlayer>();
        ease.Spin = spin.Transform;
        p.LeapClipSpeed = HeroClips.LeapSpeed;
        p.Animator = machine;
        p.JumpAudio = Sound(hero, sounds.Jump, 0.8f);
        p.RunAudio = Sound(hero, sounds.RunLoop, 0.35f, loop: true);
        p.DeathAudio = Sound(hero, sounds.Death, 0.45f);
        p.SlashAudio = Sound(hero, sounds.Slash, 0.75f);
        p.SquirrelKillAudio = Sound(hero, sounds.SquirrelKill, 0.8f);
        p.BeeKillAudio = Sound(hero, sounds.FormKill, 0.55f);
        p.PowerAudio = Sound(hero, sounds.PowerLoop, 0.45f, loop: true);
        p.ShieldAudio = Sound(hero, sounds.Shield, 0.8f);
        p.EnemyHitAudio = Sound(hero, sounds.EnemyHit, 0.55f);
        p.BackgroundMusicAudio = Sound(hero, MusicTracks.RunTheme(), 0.45f, loop: true);
        p.BackgroundMusicAudio.PlayOnAwake = true;
        p.BackgroundMusicAudio.Enabled = false;
        p.ClickAudio = clickAudio;

        p.ShieldPlayer = shield;
        p.EffectJump = effectJump;
        p.SkinMeshPlayer = model.Body;
        p.Skinned = model.Body;
        p.NormalMaterial = model.Normal;
        p.GoldMaterial = model.Gold;
        p.ListSkinPlayer = new List<Material?>(model.Skins);
        p.BuildingControl = building;
        p.EnemyLayer = LayerMask.Of(RunLayers.Enemy);

        p.GemText = hud.Gems;
        p.PerScoreText = hud.PerScore;
        p.PerCoinText = hud.PerCoin;
        p.SkillDieRush500mButton = hud.SkillDieRush500m;
        p.SkillReviveButton = hud.SkillRevive;
        p.RevivePanel = hud.RevivePanel;
        p.ReviveAdButton = hud.ReviveAd;
        hud.ReviveAd?.GetComponent<Button>()?.OnClick.AddListener(p.PressReviveAddHeart);
        hud.Skip?.GetComponent<Button>()?.OnClick.AddListener(p.PressSkip);
        return p;
    }

    /// <summary>The effect, form and shot templates the hero copies from.</summary>
    public static void GiveTemplates(Hero p, Templates.RunTemplates templates)
    {
        p.EffectBeeDie = templates.EffectBeeDie;
        p.EffectCoin = templates.EffectCoin;
        p.EffectMagnet = templates.EffectMagnet;
        for (int i = 0; i < p.KillEffects.Length; i++) p.KillEffects[i] = templates.KillEffects[i];
        for (int i = 0; i < p.FormObjects.Length; i++) p.FormObjects[i] = templates.EnemyPowers[i];
        p.SpiralBullet = templates.SpiralBullet;
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip, float volume, bool loop = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
