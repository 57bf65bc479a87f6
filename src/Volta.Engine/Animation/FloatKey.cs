namespace Volta.Engine.Animation;

/// <summary>A curve's value at a place. A tuple <c>(time, value)</c> converts to one.</summary>
public readonly record struct FloatKey(float Time, float Value) : ITimedKey
{
    public static implicit operator FloatKey((float Time, float Value) key) => new(key.Time, key.Value);
}
