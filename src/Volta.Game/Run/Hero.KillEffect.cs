using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

// The burst, sounds and power-meter change that a met enemy leaves behind.
public partial class Hero
{
    /// <summary>The enemy-hit sound and a short-lived hit burst where the enemy was.</summary>
    private void ShowHitEffect(Vector3 at)
    {
        PlayIfSoundOn(EnemyHitAudio);
        if (EffectBeeDie is null) return;
        ShownBeeKillEffect = Instantiate(EffectBeeDie, at, Quaternion.Identity);
        Destroy(ShownBeeKillEffect, EffectLife);
    }

    /// <summary>
    /// Picks the burst by the enemy's name, plays the kill sounds and updates the power meter for the current
    /// combo; once the combo stands at 2 or more the form starts or is renewed.
    /// </summary>
    private void RunKillEffect(string name, Vector3 at, bool burst = true)
    {
        GameObject? effect = null;
        int form = FormKinds.IndexOf(name);
        if (ContactKinds.Has(name, "tree"))
        {
            effect = EffectAt(0);
        }
        else if (form >= 0)
        {
            PlayIfSoundOn(SlashAudio);
            PlayIfSoundOn(BeeKillAudio);
            ShowPowerPicture(MeterPictureBird);
            ShowPowerPips(PowerCount);
            if (PowerCount >= 2) SetFormFlag(form);
            effect = EffectAt(1);
        }
        else if (ContactKinds.Has(name, ContactKinds.Squirrel))
        {
            PlayIfSoundOn(SlashAudio);
            PlayIfSoundOn(SquirrelKillAudio);
            if (PowerCount != 2)
            {
                IsRoller = false;
                ShowPowerPicture(MeterPictureSquirrel);
                ShowPowerPips(PowerCount);
                IsSquirrel = true;
                IsShuriken = IsBeePower = IsBird = false;
            }
            effect = EffectAt(1);
        }
        else if (ContactKinds.Has(name, ContactKinds.Shuriken))
        {
            PlayIfSoundOn(SlashAudio);
            if (PowerCount != 2)
            {
                IsRoller = false;
                ShowPowerPicture(MeterPictureShuriken);
                ShowPowerPips(PowerCount);
                IsShuriken = true;
                IsSquirrel = IsBeePower = IsBird = false;
            }
            // The stars burst around the hero, not where the star was.
            if (burst) SpawnEffect(EffectAt(2), ThisTransform.Position);
        }

        // A tree breaks either way; the slash is for kills only.
        if (effect is not null && (burst || effect == EffectAt(0))) SpawnEffect(effect, at);
        if (PowerCount >= 2) StartOrRenewForm();
    }

    private GameObject? EffectAt(int index) => index < KillEffects.Length ? KillEffects[index] : null;

    private void SpawnEffect(GameObject? template, Vector3 at)
    {
        if (template is null) return;
        Destroy(Instantiate(template, at, Quaternion.Identity), EffectLife);
    }
}
