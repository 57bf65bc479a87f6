using Volta.Engine.Audio;
using Volta.Engine.Audio.Spectrum;
using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Music.Mode;

/// <summary>
/// How far behind the newest output the analyser reads: the sound device's lead (what is mixed but not yet heard)
/// plus the player's audio offset, kept within what the song's player remembers.
/// </summary>
public static class AnalyzerDelay
{
    public const int MinOffsetMs = -100;
    public const int MaxOffsetMs = 300;
    public const int OffsetStepMs = 10;

    /// <summary>Frames of history the song's player keeps, enough for the longest offset and the device's lead.</summary>
    public const int SongHistoryFrames = 32768;

    public static int OffsetMs(IPreferences prefs) => Math.Clamp(prefs.ReadInt(ProgressKeys.MusicAudioOffsetMs), MinOffsetMs, MaxOffsetMs);

    public static int Frames(AudioMixer mixer, int offsetMs)
    {
        long frames = mixer.DeviceLeadFrames + (long)offsetMs * mixer.SampleRate / 1000;
        return (int)Math.Clamp(frames, 0, SongHistoryFrames - SpectrumReader.BlockLength);
    }
}
