using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.UI;
using Volta.Game.Shared;

namespace Volta.Game.Run;

// Coins, magnet, gold state and the one-hit shield.
public partial class Hero
{
    public static readonly Vector3 GoldScrollSpeed = new(0, -60, 0);
    public const float GoldMachineSpeed = 1.3f;
    /// <summary>The hero is drawn a little smaller once the gold state is over.</summary>
    public const float AfterGoldScale = 0.9f;
    public const float MagnetEffectDepth = -5f;
    /// <summary>Units per frame the magnet effect moves toward its place above the hero.</summary>
    public const float MagnetEffectStep = 1f;

    // Room for every coin a magnet can see, so it never grows mid-run.
    private readonly List<GameObject> _coins = new(64);

    /// <summary>A coin or a music note was touched.</summary>
    internal void CountCoin()
    {
        CurrentRun.CoinsCollected += 1;
        if (!CoinTxt.Exists()) return;
        var label = CoinTxt!.GetComponent<Text>();
        label?.SetNumber(CurrentRun.CoinsCollected, prefix: "+");
    }

    /// <summary>A magnet pickup at <paramref name="pickupPosition"/>. A second pickup moves the effect but does not lengthen the magnet.</summary>
    internal void StartMagnet(Vector3 pickupPosition)
    {
        IsShowMagnet = true;
        if (ShownMagnetEffect.Exists()) Destroy(ShownMagnetEffect!);
        ShownMagnetEffect = null;
        if (EffectMagnet is not null)
            ShownMagnetEffect = Instantiate(EffectMagnet, new Vector3(pickupPosition.X, pickupPosition.Y - 3f, MagnetEffectDepth), Quaternion.Identity);
        PlayShieldSound();
    }

    /// <summary>The magnet's glow closes in on the point above the hero by a fixed step a tick.</summary>
    private void FollowWithMagnetEffect()
    {
        if (!ShownMagnetEffect.Exists()) return;
        var hero = ThisTransform.Position;
        var effect = ShownMagnetEffect!.Transform;
        effect.Position = EulerMath.MoveTowards(effect.Position, new Vector3(hero.X, hero.Y + 6f, MagnetEffectDepth), MagnetEffectStep);
    }

    /// <summary>One frame of the magnet: every coin is marked to fly to the hero.</summary>
    internal void StepMagnet()
    {
        Host.FindAllWithTag(Tags.Coin, _coins);
        foreach (var coin in _coins)
        {
            var spin = coin.GetComponent<CoinRotate>();
            if (spin is not null) spin.IsPulledByMagnet = true;
        }

        TimerHideMagnetEffect += DeltaTime;
        if (TimerHideMagnetEffect < EffectDurations[1]) return;
        if (ShownMagnetEffect.Exists()) Destroy(ShownMagnetEffect!);
        ShownMagnetEffect = null;
        TimerHideMagnetEffect = 0f;
        IsShowMagnet = false;
    }

    /// <summary>A gold pickup: fast and untouchable; a second pickup starts the count again.</summary>
    internal void StartPlayerGold()
    {
        TimerPlayerGold = 0f;
        IsShowShieldPlayerGold = true;
        PlayShieldSound();
        if (Animator is not null) Animator.Speed = GoldMachineSpeed;
        ThisTransform.LocalScale = new Vector3(IsLeft ? -1f : 1f, 1f, 1f);
        CurrentRun.ScrollVelocity = GoldScrollSpeed;
        ShieldPlayer?.SetActive(true);
        if (SkinMeshPlayer is not null && GoldMaterial is not null) SkinMeshPlayer.SharedMaterial = GoldMaterial;
    }

    /// <summary>Counts the gold state down against upgrade slot 0.</summary>
    internal void StepPlayerGold()
    {
        TimerPlayerGold += DeltaTime;
        if (TimerPlayerGold < EffectDurations[0]) return;
        EndPlayerGold();
        TimerPlayerGold = 0f;
    }

    internal void EndPlayerGold()
    {
        if (Animator is not null) Animator.Speed = 1f;
        IsShowShieldPlayerGold = false;
        RefreshShieldBubble();
        if (SkinMeshPlayer is not null && NormalMaterial is not null) SkinMeshPlayer.SharedMaterial = NormalMaterial;
        // Inside a form or a ride, the form's speed and size are the form's: gold gives back only what it took.
        if (ActiveFormKind >= 0 || ActiveRocket.Exists()) return;
        float x = IsLeft ? -AfterGoldScale : AfterGoldScale;
        ThisTransform.LocalScale = new Vector3(x, AfterGoldScale, AfterGoldScale);
        CurrentRun.ScrollVelocity = SavedScrollVelocity;
    }

    /// <summary>The bubble shows while any shield protects the hero: gold, the form's shield or the one-hit shield.</summary>
    internal void RefreshShieldBubble() => ShieldPlayer?.SetActive(IsShowShield || IsShowShieldPlayerGold || IsShowShieldCountDown);

    /// <summary>The one-hit shield: the shield sound, the flag and the bubble.</summary>
    internal void RaiseShield()
    {
        PlayShieldSound();
        IsShowShield = true;
        ShieldPlayer?.SetActive(true);
    }

}
