using Raylib_cs;
using Volta.Engine.Audio;
using Volta.Engine.Logging;

namespace Volta.Engine.Raylib;

/// <summary>
/// The sound device: a 44.1 kHz stereo float stream filled from the mixer on the main thread whenever the device has
/// played a buffer. Without a device the game runs silent and the mixer keeps its own time.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    public const int SampleRate = 44100;
    /// <summary>Frames per buffer; the device holds two, about 70 ms in all.</summary>
    public const int BufferFrames = 1536;

    private readonly AudioMixer _mixer;
    private readonly Log _log;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;

    public RaylibAudio(AudioMixer mixer, Log log)
    {
        _mixer = mixer;
        _log = log;
    }

    public bool IsOpen { get; private set; }

    public bool Open()
    {
        if (IsOpen) return true;
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            _log.Info("No sound device found; running silent.");
            _mixer.HasDevice = false;
            return false;
        }
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream(SampleRate, 32, 2);
        Fill();
        Fill();
        RL.PlayAudioStream(_stream);
        _mixer.HasDevice = true;
        // Between one and two buffers are queued at any moment.
        _mixer.DeviceLeadFrames = BufferFrames * 3 / 2;
        IsOpen = true;
        return true;
    }

    /// <summary>Refills every buffer the device has finished with; call once a frame.</summary>
    public void Pump()
    {
        if (!IsOpen) return;
        for (int i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++) Fill();
    }

    public void Dispose()
    {
        if (IsOpen)
        {
            RL.StopAudioStream(_stream);
            RL.UnloadAudioStream(_stream);
            IsOpen = false;
            _mixer.HasDevice = false;
            _mixer.DeviceLeadFrames = 0;
        }
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
    }

    private void Fill()
    {
        int frames = _mixer.Mix(_buffer, SampleRate);
        if (frames < BufferFrames) Array.Clear(_buffer, frames * 2, (BufferFrames - frames) * 2);
        fixed (float* p = _buffer) RL.UpdateAudioStream(_stream, p, BufferFrames);
    }
}
