using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>Makes a flame lick: its length and width waver on a few unrelated beats, never strobing.</summary>
public sealed class RocketFlame : Behaviour
{
    public Vector3 BaseScale = Vector3.One;
    /// <summary>Shifts the beats so flames side by side do not move together.</summary>
    public float Phase;

    protected override void Update()
    {
        float t = (float)Clock.Time + Phase;
        float length = 1f + 0.16f * MathF.Sin(t * 31f) + 0.09f * MathF.Sin(t * 53f + 1.3f);
        float width = 1f + 0.07f * MathF.Sin(t * 41f + 0.7f);
        Transform.LocalScale = new Vector3(BaseScale.X * width, BaseScale.Y * length, BaseScale.Z * width);
    }
}
