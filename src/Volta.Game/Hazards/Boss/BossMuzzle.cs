using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Game.Hazards.Director;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Boss;

/// <summary>One shot of a boss: a projectile at the muzzle point with the projectile template's own rotation.</summary>
internal static class BossMuzzle
{
    /// <summary>
    /// The A key fires at once, for testers: only where the director runs in its test mode (or in a bare test stage with
    /// no director) and the game is not paused, so no player can call shots down on demand.
    /// </summary>
    public static bool TesterAsksToFire(Behaviour shooter)
    {
        var host = shooter.Host;
        if (!host.Input.GetKeyDown(Key.A) || host.Clock.TimeScale <= 0f) return false;
        return host.FindObjectOfType<SpawnDirector>() is not { IsTestMode: false };
    }

    /// <summary>
    /// Fires unless the template or the muzzle is missing. <paramref name="flash"/> is switched on for its own
    /// short show (it turns itself off); the shot sound plays only with sound on.
    /// </summary>
    public static GameObject? Fire(Behaviour shooter, GameObject? projectile, Transform? muzzle, GameObject? flash, AudioSource? shotAudio)
    {
        if (projectile is null || muzzle is null) return null;
        var shot = shooter.Host.Instantiate(projectile, muzzle.Position, projectile.Transform.LocalRotation);
        if (flash is not null)
        {
            flash.SetActive(false);
            flash.SetActive(true);
        }
        if (RunSettings.SoundOn(shooter.Host.Prefs)) shotAudio?.Play();
        return shot;
    }
}
