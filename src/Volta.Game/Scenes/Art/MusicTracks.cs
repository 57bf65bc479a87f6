using Volta.Engine.Audio;
using Volta.Game.Scenes.Art.Sound;

namespace Volta.Game.Scenes.Art;

/// <summary>The background music, synthesized once per process (it takes a moment) and shared; clips are never changed.</summary>
public static class MusicTracks
{
    private static readonly Lazy<AudioClip> Run = new(RunThemeComposer.Render, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The run's loop: 16 bars of A minor at <see cref="RunThemeComposer.Bpm"/> over Am–F–C–G, with an octave-pumping
    /// bass, four-on-the-floor drums, an echoing arpeggio, a pad and a lead in bars 5–8 and 13–16. Its end joins its start.
    /// </summary>
    public static AudioClip RunTheme() => Run.Value;
}
