using Volta.Game.Shared;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Art;

/// <summary>Plays the gold loop while the hero's gold state lasts, if sound is on.</summary>
public sealed class GoldLoopPlayer : Behaviour
{
    public player? hero;
    public AudioSource? loop;

    protected override void Update()
    {
        if (loop is null) return;
        bool wanted = hero is not null && hero.Exists() && hero.isShowShieldPlayerGold && Host.Run().Health > 0
                      && RunSettings.SoundOn(Host.Prefs);
        if (wanted && !loop.IsPlaying) loop.Play();
        else if (!wanted && loop.IsPlaying) loop.Stop();
    }
}
