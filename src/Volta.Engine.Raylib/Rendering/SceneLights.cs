/*
 * Turns the registry's enabled lights and active environment into flat arrays and vectors that the
 * surface shaders are set up from. RaylibRenderer calls Gather once a frame, before any camera
 * draws, and every camera of that frame then reads the same values. The arrays are allocated once
 * and overwritten in place, so only entries below the matching count belong to the current frame.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>The lights, ambient and fog gathered for one frame.</summary>
internal sealed class SceneLights
{
    public readonly Vector3[] DirectionalTravel = new Vector3[LitShaderSource.MaxDirectionalLights];
    public readonly Vector3[] DirectionalColor = new Vector3[LitShaderSource.MaxDirectionalLights];
    public readonly Vector4[] PointPositionRange = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[LitShaderSource.MaxPointLights];
    public int DirectionalCount;
    /// <summary>
    /// SceneRenderer picks the lit shader without point lights when this is zero.
    /// </summary>
    public int PointCount;
    public Vector3 Ambient;
    public Vector4 FogColor;
    public Vector2 FogRange;

    /// <summary>A cool key light from above and in front, used when the scene has no light of its own.</summary>
    public static readonly Vector3 DefaultKeyTravel = Vector3.Normalize(new Vector3(-0.35f, -0.8f, 0.55f));
    public static readonly Vector3 DefaultKeyColor = new(0.95f, 0.96f, 1f);

    public void Gather(RenderRegistry registry)
    {
        DirectionalCount = 0;
        PointCount = 0;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i] is not { IsActiveAndEnabled: true } light) continue;
            // Intensity is multiplied in here without clamping, so a channel of 0.5 at intensity 3
            // is stored as 1.5.
            Vector3 color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            // Lights are taken in registry order; once a kind's array is full, further lights of
            // that kind are dropped.
            if (light.Type == LightType.Directional && DirectionalCount < DirectionalTravel.Length)
            {
                DirectionalTravel[DirectionalCount] = light.Transform.Forward;
                DirectionalColor[DirectionalCount++] = color;
            }
            else if (light.Type == LightType.Point && PointCount < PointPositionRange.Length)
            {
                PointPositionRange[PointCount] = new Vector4(light.Transform.Position, light.Range);
                PointColor[PointCount++] = color;
            }
        }
        // A single point light is enough to keep the default key out.
        if (DirectionalCount == 0 && PointCount == 0)
        {
            DirectionalTravel[0] = DefaultKeyTravel;
            DirectionalColor[0] = DefaultKeyColor;
            DirectionalCount = 1;
        }

        var environment = registry.ActiveEnvironment();
        Color ambient = environment?.AmbientColor ?? EnvironmentLighting.DefaultAmbient;
        Ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        if (environment is { FogEnabled: true })
        {
            FogColor = new Vector4(environment.FogColor.R, environment.FogColor.G, environment.FogColor.B, 1f);
            FogRange = new Vector2(environment.FogStart, environment.FogEnd);
        }
        else
        {
            // Zeroed so that fog from an earlier frame does not linger; alpha is 1 only with fog
            // on.
            FogColor = Vector4.Zero;
            FogRange = Vector2.Zero;
        }
    }
}
