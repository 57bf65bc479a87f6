using Volta.Engine.Core;

namespace Volta.Engine.Audio;

/// <summary>Mixes every playing sound player into one stereo stream. (Filled in by the audio work.)</summary>
public sealed class AudioMixer : IHostSystem
{
    private readonly GameHost _host;
    internal AudioMixer(GameHost host) => _host = host;
    public bool Muted { get; set; }
}
