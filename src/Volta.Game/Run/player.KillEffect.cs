using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

// The burst, sounds and power-meter change that a met enemy leaves behind.
public partial class player
{
    /// <summary>The enemy-hit sound and a short-lived hit burst where the enemy was.</summary>
    private void ShowHitEffect(Vector3 at)
    {
        PlayIfSoundOn(enemyHitAudio);
        if (EffectBeeDie is null) return;
        mEffectBeeDie = Instantiate(EffectBeeDie, at, Quaternion.Identity);
        Destroy(mEffectBeeDie, EffectLife);
    }

    /// <summary>
    /// Picks the burst by the enemy's name, plays the kill sounds and updates the power meter for the current
    /// combo; once the combo stands at 2 or more the form starts or is renewed.
    /// </summary>
    private void RunKillEffect(string name, Vector3 at)
    {
        GameObject? effect = null;
        int form = FormKinds.IndexOf(name);
        if (ContactKinds.Has(name, "tree"))
        {
            effect = EffectAt(0);
        }
        else if (form >= 0)
        {
            PlayIfSoundOn(slashAudio);
            PlayIfSoundOn(beeKillAudio);
            ShowPowerPicture(MeterPictureBird);
            ShowPowerPips(powerCount);
            if (powerCount >= 2) SetFormFlag(form);
            effect = EffectAt(1);
        }
        else if (ContactKinds.Has(name, ContactKinds.Squirrel))
        {
            PlayIfSoundOn(slashAudio);
            PlayIfSoundOn(sqKillAudio);
            if (powerCount != 2)
            {
                isRoller = false;
                ShowPowerPicture(MeterPictureSquirrel);
                ShowPowerPips(powerCount);
                isSquirrel = true;
                isShuriken = isBeePower = isBird = false;
            }
            effect = EffectAt(1);
        }
        else if (ContactKinds.Has(name, ContactKinds.Shuriken))
        {
            PlayIfSoundOn(slashAudio);
            if (powerCount != 2)
            {
                isRoller = false;
                ShowPowerPicture(MeterPictureShuriken);
                ShowPowerPips(powerCount);
                isShuriken = true;
                isSquirrel = isBeePower = isBird = false;
            }
            // The stars burst around the hero, not where the star was.
            SpawnEffect(EffectAt(2), thisTransform.Position);
        }

        if (effect is not null) SpawnEffect(effect, at);
        if (powerCount >= 2) StartOrRenewForm();
    }

    private GameObject? EffectAt(int index) => index < particleEfects.Length ? particleEfects[index] : null;

    private void SpawnEffect(GameObject? template, Vector3 at)
    {
        if (template is null) return;
        Destroy(Instantiate(template, at, Quaternion.Identity), EffectLife);
    }
}
