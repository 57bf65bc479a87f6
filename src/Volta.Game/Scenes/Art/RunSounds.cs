using Volta.Engine.Audio;
using Volta.Game.Scenes.Art.Sound;

namespace Volta.Game.Scenes.Art;

/// <summary>
/// The run's sound effects, synthesized in code at 44100 Hz mono. Building them takes a moment, so the set is made once
/// per process and shared: clips are never changed after they are made.
/// </summary>
public static class RunSounds
{
    private static readonly Lazy<RunSoundSet> Cached = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    public static RunSoundSet Create() => Cached.Value;

    private static RunSoundSet Make() => new(
        Jump: SfxDesigns.Leap(),
        RunLoop: SfxDesigns.RunPatter(),
        Death: SfxDesigns.Death(),
        Slash: SfxDesigns.Slash("Slash", 4200f, 500f, 0.22f, 1101),
        SquirrelKill: SfxDesigns.SquirrelKill(),
        FormKill: SfxDesigns.FormKill(),
        PowerLoop: SfxDesigns.PowerArpeggio(),
        Shield: SfxDesigns.Shield(),
        EnemyHit: SfxDesigns.EnemyHit(),
        Click: SfxDesigns.Click(),
        Coin: SfxDesigns.Coin(),
        Gem: SfxDesigns.Gem(),
        Hit: SfxDesigns.Thud(),
        Rocket: SfxDesigns.Rocket(),
        BossShot: SfxDesigns.Zap(),
        Laser: SfxDesigns.Laser());
}
