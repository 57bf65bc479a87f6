namespace Volta.Game.Music.Visuals;

/// <summary>What a band-driven scale follows.</summary>
public enum ScaleDriver
{
    Amplitude = 0,
    AudioBand = 1,
}
