using Volta.Engine.Audio.Spectrum;
using Volta.Engine.Core;

namespace Volta.Engine.Audio;

/// <summary>
/// Plays a clip (and short one-shot sounds over it) into the host's <see cref="AudioMixer"/>.
/// <para>
/// Only a source that is enabled on an active object plays: <see cref="Play"/> does nothing otherwise, and disabling
/// the source, deactivating its object or removing it stops it. Playback runs on real time, unaffected by the time scale.
/// </para>
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots that can sound at once on one source; a further one takes the place of the one nearest its end.</summary>
    public const int MaxOneShots = 8;

    private AudioClip? _clip;
    private AudioVoice _main;
    private AudioVoice[] _oneShots = new AudioVoice[MaxOneShots];
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private RecentSamples? _recent;
    private int _historyFrames = RecentSamples.DefaultCapacity;
    private SpectrumReader? _spectrum;
    private float[]? _spectrumBlock;
    // A pooled copy's own buffers from its last life, taken up again by the next one.
    [KeptOnReuse] private AudioVoice[]? _spareOneShots;
    [KeptOnReuse] private RecentSamples? _spareRecent;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the source and rewinds it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main = new AudioVoice { Clip = value };
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave higher and twice as fast; 0 holds the position.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public bool Loop { get; set; }

    /// <summary>Silent but still playing: the position moves on and the recent samples are still recorded.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The clip or a one-shot is sounding (not while paused).</summary>
    public bool IsPlaying => !_paused && (_main.Active || AnyOneShot());

    public bool IsPaused => _paused;

    /// <summary>Playback position of the clip in seconds; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_main.Position / _clip.Frequency);
        set
        {
            if (_clip is null || float.IsNaN(value)) return;
            _main.Position = Math.Clamp((double)value * _clip.Frequency, 0.0, _clip.Samples);
        }
    }

    /// <summary>Playback position of the clip in frames.</summary>
    public int TimeSamples
    {
        get => (int)_main.Position;
        set
        {
            if (_clip is null) return;
            _main.Position = Math.Clamp(value, 0, _clip.Samples);
        }
    }

    /// <summary>
    /// Starts the clip: from its start when it is already playing, otherwise from the current position
    /// (the start after <see cref="Stop"/> or after the clip ran out, the time last sought, or where <see cref="Pause"/> left it).
    /// </summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        if (_main.Active && !_paused) _main.Position = 0;
        _main.Active = true;
        _paused = false;
    }

    /// <summary>Stops the clip and every one-shot and rewinds.</summary>
    public void Stop()
    {
        _main.Active = false;
        _main.Position = 0;
        Array.Clear(_oneShots);
        _paused = false;
    }

    public void Pause()
    {
        if (IsPlaying) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.Samples == 0 || !IsActiveAndEnabled) return;
        int slot = 0;
        double furthest = -1;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (!_oneShots[i].Active) { slot = i; break; }
            double progress = _oneShots[i].Position / _oneShots[i].Clip!.Samples;
            if (progress > furthest) { furthest = progress; slot = i; }
        }
        _oneShots[slot] = new AudioVoice { Clip = clip, Gain = Math.Max(volumeScale, 0f), Active = true };
        _paused = false;
    }

    /// <summary>The last mono samples this source produced (after its volume, before mute and the mixer), oldest first.</summary>
    public int CopyRecentSamples(Span<float> destination) => CopyRecentSamples(destination, -1);

    /// <summary>As <see cref="CopyRecentSamples(Span{float})"/> for one channel: 0 left, 1 right, -1 both mixed to mono.</summary>
    public int CopyRecentSamples(Span<float> destination, int channel)
    {
        if (_recent is null) { destination.Clear(); return 0; }
        return _recent.Copy(destination, channel);
    }

    /// <summary>
    /// Frames of recent output kept for <see cref="CopyRecentSamples(Span{float})"/> and <see cref="GetSpectrumData"/>
    /// (a power of two, at least the default 2048). A source whose spectrum is read late, to match what is heard, keeps more.
    /// </summary>
    public int HistoryFrames
    {
        get => _historyFrames;
        set
        {
            int frames = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(value, RecentSamples.DefaultCapacity, 1 << 20));
            if (frames == _historyFrames) return;
            _historyFrames = frames;
            if (_recent is not null) _recent = new RecentSamples(frames);
        }
    }

    /// <summary>
    /// Fills <paramref name="bins"/> (up to 512) with the magnitude spectrum of what this source played last on
    /// <paramref name="channel"/> (0 left, 1 right), weighted by <paramref name="window"/>: the 1024 frames ending
    /// <paramref name="delayFrames"/> before the newest. Allocates nothing after the first call with each window.
    /// </summary>
    public void GetSpectrumData(Span<float> bins, int channel, SpectrumWindow window, int delayFrames = 0)
    {
        _spectrum ??= new SpectrumReader();
        _spectrumBlock ??= new float[SpectrumReader.BlockLength];
        if (_recent is null) Array.Clear(_spectrumBlock);
        else _recent.Copy(_spectrumBlock, channel is 0 or 1 ? channel : 0, delayFrames);
        _spectrum.Read(_spectrumBlock, bins, window);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCopied(Component original)
    {
        // Copies start silent with their own buffers; the copier would otherwise share the recent samples.
        // A fresh copy comes out with its original's spares; only a reused copy's own spares are its to recycle.
        if (original is AudioSource o)
        {
            if (ReferenceEquals(_spareOneShots, o._spareOneShots)) _spareOneShots = null;
            if (ReferenceEquals(_spareRecent, o._spareRecent)) _spareRecent = null;
        }
        _main = new AudioVoice { Clip = _clip };
        if (_spareOneShots is { Length: MaxOneShots } oneShots)
        {
            Array.Clear(oneShots);
            _oneShots = oneShots;
        }
        else _oneShots = new AudioVoice[MaxOneShots];
        _paused = false;
        // Made now rather than when the copy joins the mixer, so a copy built ahead in a pool costs nothing in play.
        if (_spareRecent is { } recent && recent.Capacity == _historyFrames)
        {
            recent.Clear();
            _recent = recent;
        }
        else _recent = new RecentSamples(_historyFrames);
        _spareOneShots = null;
        _spareRecent = null;
        _spectrum = null;
        _spectrumBlock = null;
    }

    protected internal override void OnReuse()
    {
        _spareOneShots = _oneShots;
        _spareRecent = _recent;
    }

    // Mixing -------------------------------------------------------------------------

    internal void JoinMixer() => _recent ??= new RecentSamples(_historyFrames);

    internal void LeaveMixer()
    {
        Stop();
        _recent?.Clear();
    }

    /// <summary>
    /// Adds this source's sound, at its volume, into the cleared interleaved <paramref name="block"/>; false when
    /// silent. <paramref name="wrote"/> tells whether the block was written to (a muted source writes but is not heard).
    /// </summary>
    internal bool Render(Span<float> block, int outputRate, out bool wrote)
    {
        bool sounded = false;
        if (!_paused && IsActiveAndEnabled)
        {
            if (_main.Active)
            {
                sounded = true;
                _main.Render(block, outputRate, _pitch, _volume, Loop);
            }
            for (int i = 0; i < _oneShots.Length; i++)
            {
                if (!_oneShots[i].Active) continue;
                sounded = true;
                _oneShots[i].Render(block, outputRate, _pitch, _volume * _oneShots[i].Gain, loop: false);
            }
        }
        if (sounded) _recent?.Write(block);
        else _recent?.WriteSilence(block.Length / 2);
        wrote = sounded;
        return sounded && !Mute;
    }

    private bool AnyOneShot()
    {
        for (int i = 0; i < _oneShots.Length; i++)
            if (_oneShots[i].Active) return true;
        return false;
    }
}
