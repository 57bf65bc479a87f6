using Volta.Engine.Core;

namespace Volta.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward, from infinitely far away.</summary>
    Directional,
    /// <summary>Light from the object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light shining on lit materials.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => Enabled && Intensity > 0f && GameObject.IsLive && !GameObject.IsRemovalPending && GameObject.ActiveInHierarchy;
}

/// <summary>
/// The scene's light that comes from everywhere, and its fog. The first active one in a scene is used; without one the
/// renderer uses a soft bluish ambient and no fog.
/// </summary>
public sealed class EnvironmentLighting : Component
{
    public static readonly Color DefaultAmbient = new(0.32f, 0.33f, 0.42f);

    public Color AmbientColor { get; set; } = DefaultAmbient;

    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.08f, 0.1f, 0.2f);

    /// <summary>Distance from the camera where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 120f;

    public bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => Enabled && GameObject.IsLive && !GameObject.IsRemovalPending && GameObject.ActiveInHierarchy;
}
