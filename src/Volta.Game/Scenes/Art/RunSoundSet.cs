using Volta.Engine.Audio;

namespace Volta.Game.Scenes.Art;

/// <summary>Every sound effect of a run, made once.</summary>
public sealed record RunSoundSet(
    AudioClip Jump,
    AudioClip RunLoop,
    AudioClip Death,
    AudioClip Slash,
    AudioClip SquirrelKill,
    AudioClip FormKill,
    AudioClip PowerLoop,
    AudioClip Shield,
    AudioClip EnemyHit,
    AudioClip Click,
    AudioClip Coin,
    AudioClip Gem,
    AudioClip Hit,
    AudioClip Rocket,
    AudioClip BossShot,
    AudioClip Laser);
