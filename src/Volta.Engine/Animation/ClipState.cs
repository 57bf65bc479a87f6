using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.Animation;

/// <summary>The playback of one clip on one <see cref="ClipPlayer"/>: its speed and where it is.</summary>
public sealed class ClipState
{
    private Transform?[] _targets;
    private Vector3[] _blendOffsets;
    private float _blendSeconds;
    private float _blendStart;
    private float _time;

    internal ClipState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
        // Made with the state, not when it is first played (often mid-run); Bind and BeginBlend remake them only if
        // the clip's tracks change.
        int tracks = clip.Tracks.Count;
        _targets = tracks == 0 ? [] : new Transform?[tracks];
        _blendOffsets = tracks == 0 ? [] : new Vector3[tracks];
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Multiplies the scaled frame time; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds into the clip, within [0, <see cref="Length"/>]; a loop keeps it wrapped.</summary>
    public float Time
    {
        get => _time;
        set => _time = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, Length);
    }

    public float Length => Clip.Length;
    public float NormalizedTime => Length > 0f ? _time / Length : 0f;
    public bool IsPlaying { get; internal set; }

    internal ClipState CopyFor() => new(Clip, Name) { Speed = Speed, WrapMode = WrapMode };

    /// <summary>Moves the time on; true when a once clip has reached its end.</summary>
    internal bool Advance(float seconds)
    {
        float length = Length;
        float t = _time + seconds;
        if (WrapMode == WrapMode.Loop)
        {
            if (length <= 0f) { _time = 0f; return false; }
            t %= length;
            if (t < 0f) t += length;
            _time = t;
            return false;
        }
        if (seconds >= 0f && t >= length) { _time = length; return true; }
        if (seconds < 0f && t <= 0f) { _time = 0f; return true; }
        _time = Math.Clamp(t, 0f, length);
        return false;
    }

    internal void Bind(Transform root)
    {
        var tracks = Clip.Tracks;
        if (_targets.Length != tracks.Count) _targets = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++) _targets[i] = tracks[i].Resolve(root);
    }

    /// <summary>
    /// Takes the gap between where each position target stands now and where the clip starts it; <see cref="Apply"/>
    /// then closes that gap over the first <paramref name="seconds"/> of clip time instead of jumping.
    /// </summary>
    internal void BeginBlend(float seconds)
    {
        _blendSeconds = seconds;
        _blendStart = _time;
        var tracks = Clip.Tracks;
        if (_blendOffsets.Length != tracks.Count) _blendOffsets = new Vector3[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = i < _targets.Length ? _targets[i] : null;
            _blendOffsets[i] = seconds > 0f && target is not null && tracks[i].Property == TrackProperty.Position
                ? target.LocalPosition - tracks[i].Curve.Evaluate(_time)
                : Vector3.Zero;
        }
    }

    internal void Apply()
    {
        var tracks = Clip.Tracks;
        int n = Math.Min(tracks.Count, _targets.Length);
        float carry = BlendCarry();
        for (int i = 0; i < n; i++)
        {
            var target = _targets[i];
            if (target is null || target.GameObject.IsRemoved) continue;
            tracks[i].Apply(target, _time);
            if (carry > 0f && i < _blendOffsets.Length && _blendOffsets[i] != Vector3.Zero)
                target.LocalPosition += _blendOffsets[i] * carry;
        }
    }

    /// <summary>How much of the starting gap is still carried: 1 at the start, easing to 0 when the blend is over.</summary>
    private float BlendCarry()
    {
        if (_blendSeconds <= 0f) return 0f;
        float u = Math.Abs(_time - _blendStart) / _blendSeconds;
        if (u >= 1f) return 0f;
        return 1f - u * u * (3f - 2f * u);
    }
}
