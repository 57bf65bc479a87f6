using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art;

/// <summary>Makes a flame lick: its length and width waver on a few unrelated beats, never strobing.</summary>
public sealed class RocketFlame : Behaviour
{
    public Vector3 baseScale = Vector3.One;
    /// <summary>Shifts the beats so flames side by side do not move together.</summary>
    public float phase;

    protected override void Update()
    {
        float t = (float)Clock.Time + phase;
        float length = 1f + 0.16f * MathF.Sin(t * 31f) + 0.09f * MathF.Sin(t * 53f + 1.3f);
        float width = 1f + 0.07f * MathF.Sin(t * 41f + 0.7f);
        Transform.LocalScale = new Vector3(baseScale.X * width, baseScale.Y * length, baseScale.Z * width);
    }
}
