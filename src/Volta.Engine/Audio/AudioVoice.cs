namespace Volta.Engine.Audio;

/// <summary>One clip being read at a play position, in frames of the clip.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    public double Position;
    public float Gain;
    public bool Active;

    /// <summary>
    /// Adds the voice into <paramref name="stereo"/> (interleaved, at <paramref name="outputRate"/>), reading the clip
    /// with linear interpolation between frames, and moves the position on. False once a non-looping voice has
    /// passed its end; its position is then back at the start.
    /// </summary>
    public bool Render(Span<float> stereo, int outputRate, float pitch, float gain, bool loop)
    {
        var clip = Clip;
        if (clip is null || clip.Samples == 0) return Finish();
        if (clip.Stream is { } streamed) return RenderStreamed(streamed, stereo, outputRate, pitch, gain, loop);
        float[] data = clip.Data;
        int frames = clip.Samples;
        double step = (double)clip.Frequency / outputRate * pitch;
        double pos = Position;
        int count = stereo.Length / 2;
        bool stereoClip = clip.Channels == 2;
        if (step == 1.0 && pos == Math.Floor(pos)) return RenderFrameForFrame(data, frames, stereoClip, stereo, gain, loop);

        for (int i = 0; i < count; i++)
        {
            if (pos >= frames)
            {
                if (!loop) return Finish();
                pos %= frames;
            }
            int i0 = (int)pos;
            float f = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= frames) i1 = loop ? 0 : i0;
            if (stereoClip)
            {
                float l0 = data[2 * i0], r0 = data[2 * i0 + 1];
                stereo[2 * i] += (l0 + (data[2 * i1] - l0) * f) * gain;
                stereo[2 * i + 1] += (r0 + (data[2 * i1 + 1] - r0) * f) * gain;
            }
            else
            {
                float s0 = data[i0];
                float s = (s0 + (data[i1] - s0) * f) * gain;
                stereo[2 * i] += s;
                stereo[2 * i + 1] += s;
            }
            pos += step;
        }

        if (pos >= frames)
        {
            if (!loop) return Finish();
            pos %= frames;
        }
        Position = pos;
        return true;
    }

    /// <summary>
    /// The usual case of a clip at the output's rate, unpitched, from a whole frame: every output frame is one clip
    /// frame, so there is nothing to interpolate and the gain is applied a vector at a time. The sums are the same as
    /// the interpolating loop's, which adds nothing at a whole frame.
    /// </summary>
    private bool RenderFrameForFrame(float[] data, int frames, bool stereoClip, Span<float> stereo, float gain, bool loop)
    {
        int pos = (int)Position;
        int count = stereo.Length / 2;
        int done = 0;
        while (done < count)
        {
            if (pos >= frames)
            {
                if (!loop) return Finish();
                pos %= frames;
            }
            int run = Math.Min(count - done, frames - pos);
            Span<float> into = stereo.Slice(2 * done, 2 * run);
            if (stereoClip) SampleSpans.AddScaled(into, data.AsSpan(2 * pos, 2 * run), gain);
            else
            {
                ReadOnlySpan<float> from = data.AsSpan(pos, run);
                for (int k = 0; k < from.Length; k++)
                {
                    float s = from[k] * gain;
                    into[2 * k] += s;
                    into[2 * k + 1] += s;
                }
            }
            done += run;
            pos += run;
        }
        if (pos >= frames)
        {
            if (!loop) return Finish();
            pos %= frames;
        }
        Position = pos;
        return true;
    }

    private bool RenderStreamed(StreamedSamples streamed, Span<float> stereo, int outputRate, float pitch, float gain, bool loop)
    {
        var clip = Clip!;
        long frames = clip.Samples;
        double step = (double)clip.Frequency / outputRate * pitch;
        double pos = Position;
        int count = stereo.Length / 2;
        for (int i = 0; i < count; i++)
        {
            if (pos >= frames)
            {
                if (!loop) return Finish();
                pos %= frames;
            }
            long i0 = (long)pos;
            float f = (float)(pos - i0);
            long i1 = i0 + 1 < frames ? i0 + 1 : loop ? 0 : i0;
            if (!streamed.TryFrame(i0, out float l0, out float r0)) return Finish();
            if (!streamed.TryFrame(i1, out float l1, out float r1)) (l1, r1) = (l0, r0);
            stereo[2 * i] += (l0 + (l1 - l0) * f) * gain;
            stereo[2 * i + 1] += (r0 + (r1 - r0) * f) * gain;
            pos += step;
        }
        if (pos >= frames)
        {
            if (!loop) return Finish();
            pos %= frames;
        }
        Position = pos;
        return true;
    }

    private bool Finish()
    {
        Active = false;
        Position = 0;
        return false;
    }
}
