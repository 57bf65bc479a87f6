namespace Volta.Game.Music.Analysis;

/// <summary>Which side of a stereo sound is read; the numbers are saved in scene settings.</summary>
public enum AudioChannel
{
    Stereo = 0,
    Left = 1,
    Right = 2,
}
