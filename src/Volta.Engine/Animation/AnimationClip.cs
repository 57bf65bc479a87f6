namespace Volta.Engine.Animation;

/// <summary>
/// A named, timed set of keyframe tracks that move, turn and scale an object and its children.
/// Clips hold no playback state, so one clip can be shared by any number of players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (float.IsNaN(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), "A clip cannot last less than nothing.");
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Local position keys of the object at <paramref name="path"/> ("" is the animated object itself).</summary>
    public AnimationClip AddPosition(string path, CurveInterpolation interpolation, params Keyframe[] keys) =>
        Add(path, TrackProperty.Position, interpolation, keys);

    /// <summary>Local rotation keys in Euler degrees, interpolated per component.</summary>
    public AnimationClip AddRotation(string path, CurveInterpolation interpolation, params Keyframe[] keys) =>
        Add(path, TrackProperty.Rotation, interpolation, keys);

    public AnimationClip AddScale(string path, CurveInterpolation interpolation, params Keyframe[] keys) =>
        Add(path, TrackProperty.Scale, interpolation, keys);

    private AnimationClip Add(string path, TrackProperty property, CurveInterpolation interpolation, Keyframe[] keys)
    {
        _tracks.Add(new ClipTrack(path, property, new Vector3Curve(interpolation, keys)));
        return this;
    }
}
