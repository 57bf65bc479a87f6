using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Engine.Animation;

/// <summary>Which local value of its target a track drives.</summary>
public enum TrackProperty
{
    Position,

    /// <summary>Euler degrees.</summary>
    Rotation,
    Scale,
}

/// <summary>One animated value of one object under the animated root.</summary>
public sealed class ClipTrack
{
    private readonly string[] _pathParts;

    internal ClipTrack(string path, TrackProperty property, Vector3Curve curve)
    {
        Path = path ?? "";
        Property = property;
        Curve = curve;
        _pathParts = Path.Length == 0 ? Array.Empty<string>() : Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Child names from the animated object down to the target, joined by '/'; empty for the object itself.</summary>
    public string Path { get; }
    public TrackProperty Property { get; }
    public Vector3Curve Curve { get; }

    /// <summary>The target under <paramref name="root"/>, or null when the path leads nowhere.</summary>
    public Transform? Resolve(Transform root)
    {
        Transform? t = root;
        for (int i = 0; i < _pathParts.Length && t is not null; i++) t = t.Find(_pathParts[i]);
        return t;
    }

    internal void Apply(Transform target, float time)
    {
        Vector3 value = Curve.Evaluate(time);
        switch (Property)
        {
            case TrackProperty.Position: target.LocalPosition = value; break;
            case TrackProperty.Rotation: target.LocalRotation = EulerMath.ToQuaternion(value); break;
            case TrackProperty.Scale: target.LocalScale = value; break;
        }
    }
}
