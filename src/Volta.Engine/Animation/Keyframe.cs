using System.Numerics;

namespace Volta.Engine.Animation;

/// <summary>A value at a time (seconds) in a clip. A tuple <c>(time, value)</c> converts to one.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value) : ITimedKey
{
    public static implicit operator Keyframe((float Time, Vector3 Value) key) => new(key.Time, key.Value);
}

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Eases out of one key and into the next (Hermite with flat tangents).</summary>
    Smooth,
}

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Holds the last pose and stops.</summary>
    Once,
    Loop,
}
