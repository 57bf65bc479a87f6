using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Music.Mode;

/// <summary>The chime of a collected note; the hero asks for it through the run's note sound while sounds are on.</summary>
public sealed class NoteSoundPlayer : Behaviour
{
    public AudioSource? TriggerNoteAudio;

    protected override void Start() => Host.Run().PlayNoteSound = PlayTriggerNoteSound;

    /// <summary>Plays the chime unless it is still sounding.</summary>
    public void PlayTriggerNoteSound()
    {
        if (TriggerNoteAudio is null || TriggerNoteAudio.IsPlaying) return;
        TriggerNoteAudio.Play();
    }

    protected override void OnDestroy()
    {
        var run = Host.Run();
        if (run.PlayNoteSound == PlayTriggerNoteSound) run.PlayNoteSound = null;
    }
}
