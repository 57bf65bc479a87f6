namespace Volta.Engine.Audio;

public static partial class SoundSynth
{
    /// <summary>The clips one after the other. They must share a sample rate; mono ones are spread to both channels when any is stereo.</summary>
    public static AudioClip Concat(params AudioClip[] clips) => Concat("concat", clips);

    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int rate = CommonRate(clips, out int channels);
        int frames = 0;
        foreach (var c in clips) frames += c.Samples;
        var data = new float[frames * channels];
        int at = 0;
        foreach (var c in clips)
        {
            CopyFrames(c, data, at, channels, add: false);
            at += c.Samples;
        }
        return new AudioClip(name, data, channels, rate);
    }

    /// <summary>
    /// The clips played together from their starts, as long as the longest. When the sum would go past ±1 the whole
    /// result is scaled down to fit, so the mix keeps its balance instead of clipping.
    /// </summary>
    public static AudioClip MixClips(params AudioClip[] clips) => MixClips("mix", clips);

    public static AudioClip MixClips(string name, params AudioClip[] clips)
    {
        int rate = CommonRate(clips, out int channels);
        int frames = 0;
        foreach (var c in clips) frames = Math.Max(frames, c.Samples);
        var data = new float[frames * channels];
        foreach (var c in clips) CopyFrames(c, data, 0, channels, add: true);

        float peak = 0f;
        foreach (float s in data) peak = Math.Max(peak, MathF.Abs(s));
        if (peak > 1f)
            for (int i = 0; i < data.Length; i++) data[i] /= peak;
        return new AudioClip(name, data, channels, rate);
    }

    private static int CommonRate(AudioClip[] clips, out int channels)
    {
        if (clips is null || clips.Length == 0) throw new ArgumentException("Give at least one clip.", nameof(clips));
        int rate = clips[0].Frequency;
        channels = 1;
        foreach (var c in clips)
        {
            ArgumentNullException.ThrowIfNull(c, nameof(clips));
            if (c.Frequency != rate)
                throw new ArgumentException($"'{c.Name}' is at {c.Frequency} Hz, the first clip at {rate} Hz.", nameof(clips));
            channels = Math.Max(channels, c.Channels);
        }
        return rate;
    }

    private static void CopyFrames(AudioClip clip, float[] target, int atFrame, int targetChannels, bool add)
    {
        var src = clip.Data;
        for (int f = 0; f < clip.Samples; f++)
        {
            for (int ch = 0; ch < targetChannels; ch++)
            {
                float s = src[f * clip.Channels + Math.Min(ch, clip.Channels - 1)];
                int t = (atFrame + f) * targetChannels + ch;
                target[t] = add ? target[t] + s : s;
            }
        }
    }
}
