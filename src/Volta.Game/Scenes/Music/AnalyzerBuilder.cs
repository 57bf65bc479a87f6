using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Engine.Audio;
using Volta.Engine.Audio.Spectrum;
using Volta.Game.Music.Analysis;
using Volta.Game.Music.Mode;

namespace Volta.Game.Scenes.Music;

/// <summary>The music scenes' band analyser, listening to the song player and read as late as the player's offset asks.</summary>
public static class AnalyzerBuilder
{
    public const string AnalyzerName = "AnalyzeAudio";

    public static AudioBandAnalyzer Build(GameHost host, AudioSource song)
    {
        var analyzer = host.CreateObject(AnalyzerName).AddComponent<AudioBandAnalyzer>();
        analyzer.Source = song;
        analyzer.FrequencyBands = 8;
        // Different ends, so the low bands are single bins and band 5 takes the middle of the spectrum.
        analyzer.FrequencyDistributionCurve = FloatCurve.Line(0f, 1f);
        analyzer.AudioProfile = 0.5f;
        analyzer.Channel = AudioChannel.Stereo;
        analyzer.FrequencyReadMethod = SpectrumWindow.Blackman;
        analyzer.DelayFrames = AnalyzerDelay.Frames(host.Audio, AnalyzerDelay.OffsetMs(host.Prefs));
        return analyzer;
    }

    /// <summary>A song player object: its sound player keeps enough history for the analyser's delay.</summary>
    public static (AudioSource Source, SongPlayer Player) SongObject(GameHost host, string name)
    {
        var obj = host.CreateObject(name);
        var source = obj.AddComponent<AudioSource>();
        source.HistoryFrames = AnalyzerDelay.SongHistoryFrames;
        var player = obj.AddComponent<SongPlayer>();
        player.Source = source;
        return (source, player);
    }
}
