using Volta.Engine.Core;

namespace Volta.Engine.Animation;

/// <summary>The playback of one clip on one <see cref="ClipPlayer"/>: its speed and where it is.</summary>
public sealed class ClipState
{
    private Transform?[] _targets = Array.Empty<Transform?>();
    private float _time;

    internal ClipState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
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

    internal void Apply()
    {
        var tracks = Clip.Tracks;
        int n = Math.Min(tracks.Count, _targets.Length);
        for (int i = 0; i < n; i++)
        {
            var target = _targets[i];
            if (target is not null && !target.GameObject.IsRemoved) tracks[i].Apply(target, _time);
        }
    }
}
