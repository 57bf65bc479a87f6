namespace Volta.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,

    /// <summary>Rises from −1 to +1 over each cycle, then drops.</summary>
    Saw,
    Triangle,

    /// <summary>A new random level every half cycle: low frequencies rumble, high ones hiss.</summary>
    Noise,
}
