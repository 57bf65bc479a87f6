namespace Volta.Engine.Animation;

/// <summary>A curve key: something at a time.</summary>
public interface ITimedKey
{
    float Time { get; }
}
