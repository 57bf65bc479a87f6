using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>Plays its object's sound once when it appears, if the player has sound on.</summary>
public sealed class SoundOnSpawn : Behaviour
{
    protected override void Start()
    {
        if (RunSettings.SoundOn(Host.Prefs)) GetComponent<AudioSource>()?.Play();
    }
}
