using Volta.Game.Shared;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>Plays the gold loop while the hero's gold state lasts, if sound is on.</summary>
public sealed class GoldLoopPlayer : Behaviour
{
    public Hero? Hero;
    public AudioSource? Loop;

    protected override void Update()
    {
        if (Loop is null) return;
        bool wanted = Hero is not null && Hero.Exists() && Hero.IsShowShieldPlayerGold && Host.Run().Health > 0
                      && RunSettings.SoundOn(Host.Prefs);
        if (wanted && !Loop.IsPlaying) Loop.Play();
        else if (!wanted && Loop.IsPlaying) Loop.Stop();
    }
}
