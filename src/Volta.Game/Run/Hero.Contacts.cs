using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Run;

// What the hero meets: pickups, enemies and hazards, and the hearts they cost.
public partial class Hero
{
    public const float EffectLife = 1f;
    public const float PickupRemovalDelay = 0.1f;

    /// <summary>How far below a coin its sparkle shows, and the depth it shows at.</summary>
    public const float CoinEffectDrop = 3f;
    public const float CoinEffectZ = -5f;

    private readonly List<GameObject> _beeEnemies = new(32);

    protected override void OnTriggerEnter(Collider other) => Meet(other.GameObject);

    /// <summary>Sorts what the hero touched and deals with it.</summary>
    internal void Meet(GameObject obj)
    {
        switch (ContactKinds.Of(obj, IsAI))
        {
            case ContactKind.ShieldPickup:
                RaiseShield();
                Destroy(obj);
                break;
            case ContactKind.GemPickup:
                PickUpGem();
                Destroy(obj);
                break;
            case ContactKind.RocketPickup:
                PlayShieldSound();
                if (SpiralBullet is not null) Instantiate(SpiralBullet);
                Destroy(obj);
                break;
            case ContactKind.GoldPickup:
                StartPlayerGold();
                Destroy(obj);
                break;
            case ContactKind.Coin:
                ShowCoinEffect(obj.Transform.Position);
                PlayShieldSound();
                CountCoin();
                Destroy(obj, PickupRemovalDelay);
                break;
            case ContactKind.MusicNote:
                ShowCoinEffect(obj.Transform.Position);
                if (RunSettings.SoundOn(Host.Prefs)) CurrentRun.PlayNoteSound?.Invoke();
                CountCoin();
                PraiseNotes(CurrentRun.CoinsCollected);
                Destroy(obj, PickupRemovalDelay);
                break;
            case ContactKind.MusicObstacle:
                ShowCoinEffect(obj.Transform.Position);
                PlayIfSoundOn(DeathAudio);
                PressSkip();
                CurrentRun.StopSong?.Invoke();
                Destroy(obj, PickupRemovalDelay);
                break;
            case ContactKind.MagnetPickup:
                StartMagnet(obj.Transform.Position);
                Destroy(obj, PickupRemovalDelay);
                break;
            case ContactKind.EnemyOrHazard:
                MeetEnemy(obj);
                break;
        }
    }

    private void PickUpGem()
    {
        PlayShieldSound();
        // Gems go to the player's balance: one the rival picks up is simply gone.
        if (IsAI) return;
        var prefs = Host.Prefs;
        int gems = prefs.Add(ProgressKeys.GemGame, 1);
        GemText?.SetNumber(gems);
    }

    /// <summary>
    /// An enemy or hazard: always counted and removed; mid-leap a killable enemy dies, on a wall (or for a hazard,
    /// or for the opponent) it hurts, unless a form is on.
    /// </summary>
    private void MeetEnemy(GameObject enemy)
    {
        // Out of hearts (falling, or waiting on the revive offer) or past the end, the hero is out of play: an enemy
        // brushing it must neither count as a kill nor take a heart it no longer has.
        if (NumberHeartPlayer < 1 || CurrentRun.Health < 1) return;
        var name = enemy.Name;
        var position = enemy.Transform.Position;

        if (!IsAI)
        {
            var prefs = Host.Prefs;
            prefs.Add(ProgressKeys.CountKillEnemy, 1);
        }
        if (ContactKinds.Has(enemy.Tag, Tags.BeeEnemy)) ShowHitEffect(position);

        if (enemy.GetComponent<SwitchedOffWhenMet>() is not null) enemy.SetActive(false);
        else Destroy(enemy);
        IsRoller = false;

        bool hurts = !IsClipPlaying || ContactKinds.IsHazard(name) || IsAI;
        bool formOn = PowerCount > 1;
        // A hit shows as a hit, not as the burst of a kill.
        RunKillEffect(name, position, burst: formOn || !hurts);
        if (formOn || !hurts)
        {
            if (!IsAI) CurrentRun.ReportKill(position, name);
            if (formOn) return;
        }

        if (hurts)
        {
            TakeHit(position);
            return;
        }

        if (!IsPlayerPower) StepCombo(name);
        ComboEnemyName = FormKinds.NamePartOf(name);
        RunKillEffect(name, position);
    }

    /// <summary>Gold and the form shield shrug a hit off; the one-hit shield takes it; otherwise a heart goes.</summary>
    private void TakeHit(Vector3 where)
    {
        if (IsShowShieldPlayerGold || IsShowShieldCountDown)
        {
            ShowHitEffect(where);
            return;
        }
        if (IsShowShield)
        {
            IsShowShield = false;
            RefreshShieldBubble();
            return;
        }
        LoseHeart(where);
    }

    private void LoseHeart(Vector3 where)
    {
        if (!IsAI) CurrentRun.ReportHurt(where);
        NumberHeartPlayer -= 1;
        PowerCount = -1;
        ShowPowerPips(3);
        RunAudio?.Stop();
        PlayIfSoundOn(DeathAudio);
        if (NumberHeartPlayer >= 1) RemoveChasers();
        else StartLastHeart();
    }

    /// <summary>Every chaser in the shaft goes, at once or after <paramref name="delay"/> seconds.</summary>
    private void RemoveChasers(float delay = 0f)
    {
        Host.FindAllWithTag(Tags.BeeEnemy, _beeEnemies);
        foreach (var bee in _beeEnemies) Destroy(bee, delay);
        _beeEnemies.Clear();
    }

    private void ShowCoinEffect(Vector3 at)
    {
        if (EffectCoin is null) return;
        var copy = Instantiate(EffectCoin, new Vector3(at.X, at.Y - CoinEffectDrop, CoinEffectZ), Quaternion.Identity);
        Destroy(copy, EffectLife);
    }

    private void PlayShieldSound() => PlayIfSoundOn(ShieldAudio);

    private void PlayIfSoundOn(AudioSource? source)
    {
        if (source is not null && RunSettings.SoundOn(Host.Prefs)) source.Play();
    }
}
