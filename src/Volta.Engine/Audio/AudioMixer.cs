using Volta.Engine.Core;

namespace Volta.Engine.Audio;

/// <summary>
/// Mixes every playing sound player into one stereo stream.
/// <para>
/// An audio device pulls from <see cref="Mix"/> on the main thread and the desktop shell sets <see cref="HasDevice"/>.
/// Without a device the mixer moves every source on by the frame's real time after the late updates, so playback time
/// (music time, a one-shot running out) behaves the same headless as on a desktop.
/// </para>
/// </summary>
public sealed class AudioMixer : IHostSystem
{
    /// <summary>The rate sources are rendered at when there is no device.</summary>
    public const int HeadlessSampleRate = 44100;

    private const int BlockFrames = 256;

    private readonly GameHost _host;
    private readonly List<AudioSource> _sources = new();
    private readonly float[] _sourceBlock = new float[BlockFrames * 2];
    private readonly float[] _discard = new float[BlockFrames * 2];
    private double _headlessFrameDebt;
    private float _volume = 1f;

    internal AudioMixer(GameHost host) => _host = host;

    /// <summary>Outputs silence; sources still play on, so their times keep moving.</summary>
    public bool Muted { get; set; }

    /// <summary>Master volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Set by the shell when a device pulls from <see cref="Mix"/>; otherwise the mixer advances itself each frame.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Frames handed to the device that it has not played yet, on average; 0 without a device.</summary>
    public int DeviceLeadFrames { get; set; }

    /// <summary>Frames per second of the last mix (the rate the sources' recent samples are at).</summary>
    public int SampleRate { get; private set; } = HeadlessSampleRate;

    /// <summary>Hears every block the mixer finishes: pulled by a device, or played on headless while it is set.</summary>
    public IMixListener? Listener { get; set; }

    /// <summary>Every source on a live object, in the order they joined.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> with the sum of all playing sources at <paramref name="sampleRate"/>,
    /// times <see cref="Volume"/> and softly limited to ±1, and moves each source on by what it played. Returns the frames written.
    /// </summary>
    public int Mix(Span<float> interleavedStereo, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        int frames = interleavedStereo.Length / 2;
        interleavedStereo.Clear();
        for (int start = 0; start < frames; start += BlockFrames)
        {
            int n = Math.Min(BlockFrames, frames - start);
            RenderBlock(interleavedStereo.Slice(start * 2, n * 2), sampleRate);
        }

        Finish(interleavedStereo.Slice(0, frames * 2));
        Listener?.Heard(interleavedStereo.Slice(0, frames * 2), sampleRate);
        return frames;
    }

    private void Finish(Span<float> stereo)
    {
        if (Muted)
        {
            stereo.Clear();
            return;
        }
        float volume = _volume;
        for (int i = 0; i < stereo.Length; i++) stereo[i] = SoftClipper.Apply(stereo[i] * volume);
    }

    /// <summary>Plays every source on by <paramref name="seconds"/> of real time with nothing listening.</summary>
    public void AdvanceWithoutDevice(double seconds)
    {
        if (!(seconds > 0)) return;
        _headlessFrameDebt += seconds * HeadlessSampleRate;
        long frames = (long)_headlessFrameDebt;
        _headlessFrameDebt -= frames;
        if (frames == 0) return;
        SampleRate = HeadlessSampleRate;
        while (frames > 0)
        {
            int n = (int)Math.Min(BlockFrames, frames);
            var block = _discard.AsSpan(0, n * 2);
            block.Clear();
            RenderBlock(block, HeadlessSampleRate);
            if (Listener is { } listener)
            {
                Finish(block);
                listener.Heard(block, HeadlessSampleRate);
            }
            frames -= n;
        }
    }

    void IHostSystem.OnAfterLateUpdate()
    {
        if (!HasDevice) AdvanceWithoutDevice(_host.Clock.UnscaledDeltaTime);
    }

    void IHostSystem.OnComponentAttached(Component component)
    {
        if (component is not AudioSource source || _sources.Contains(source)) return;
        _sources.Add(source);
        source.JoinMixer();
    }

    void IHostSystem.OnComponentDetached(Component component)
    {
        if (component is not AudioSource source) return;
        _sources.Remove(source);
        source.LeaveMixer();
    }

    private void RenderBlock(Span<float> output, int sampleRate)
    {
        var scratch = _sourceBlock.AsSpan(0, output.Length);
        // Most sources are silent at any moment: the scratch block is cleared only after one wrote into it.
        bool written = true;
        for (int s = 0; s < _sources.Count; s++)
        {
            if (written) scratch.Clear();
            bool heard = _sources[s].Render(scratch, sampleRate, out written);
            if (heard) SampleSpans.AddScaled(output, scratch, 1f);
        }
    }
}
