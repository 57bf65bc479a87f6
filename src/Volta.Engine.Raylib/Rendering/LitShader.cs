/*
 * Feeds the surface shader its uniforms and gathers the light data behind them. SceneLights.Gather
 * reads the registry into fixed arrays, SetScene uploads those once per camera pass, and
 * SetSurface then sets the per-object values before each draw. Material hands out the Raylib
 * material bound to the shader. Uniforms keep their values between draws, so a draw made without a
 * fresh SetSurface shows the previous object's surface.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>The loaded surface shader, its uniform slots and the Raylib material that carries it into DrawMesh.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _uvTransform, _baseColor, _emission, _unlit, _opaque, _mirrored, _metallic, _smoothness;
    private readonly int _ambient, _viewPos, _dirCount, _dirTravel, _dirColor, _pointCount, _pointPosRange, _pointColor, _fogColor, _fogRange;
    /// <summary>
    /// Scratch arrays reused by every SetScene call, sized to the shader's limits so that uploading
    /// lights allocates nothing.
    /// </summary>
    private readonly Vector3[] _dirTravelValues = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _dirColorValues = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector4[] _pointValues = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColorValues = new Vector3[LitShaderSource.MaxPointLights];
    private RlMaterial _material;

    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = RL.IsShaderValid(Shader);
        _uvTransform = Loc("uvTransform");
        _baseColor = Loc("baseColor");
        _emission = Loc("emissionColor");
        _unlit = Loc("unlit");
        _opaque = Loc("opaque");
        _mirrored = Loc("mirrored");
        _metallic = Loc("metallic");
        _smoothness = Loc("smoothness");
        _ambient = Loc("ambientColor");
        _viewPos = Loc("viewPos");
        _dirCount = Loc("dirCount");
        _dirTravel = Loc("dirTravel");
        _dirColor = Loc("dirColor");
        _pointCount = Loc("pointCount");
        _pointPosRange = Loc("pointPosRange");
        _pointColor = Loc("pointColor");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        // The default material supplies the allocated map array; only its shader is swapped for
        // this one.
        _material = RL.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public RlShader Shader { get; }
    public bool IsValid { get; }
    /// <summary>
    /// Returns a copy of the struct, but Maps is a pointer, so a copy taken earlier still sees the
    /// texture that a later SetSurface writes.
    /// </summary>
    public RlMaterial Material => _material;

    /// <summary>Lights, ambient and fog for one camera's pass.</summary>
    public void SetScene(SceneLights lights, Vector3 viewPosition)
    {
        // The counts are capped at the shader's array sizes, since the same numbers bound its
        // loops.
        int dirs = Math.Min(lights.DirectionalCount, LitShaderSource.MaxDirectionalLights);
        int points = Math.Min(lights.PointCount, LitShaderSource.MaxPointLights);
        for (int i = 0; i < dirs; i++)
        {
            _dirTravelValues[i] = lights.DirectionalTravel[i];
            _dirColorValues[i] = lights.DirectionalColor[i];
        }
        for (int i = 0; i < points; i++)
        {
            _pointValues[i] = lights.PointPositionRange[i];
            _pointColorValues[i] = lights.PointColor[i];
        }
        RL.SetShaderValue(Shader, _ambient, lights.Ambient, Raylib_cs.ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPos, viewPosition, Raylib_cs.ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _dirCount, dirs, Raylib_cs.ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _pointCount, points, Raylib_cs.ShaderUniformDataType.Int);
        // With no lights of a kind the arrays are left as they were. The shader stops at the count
        // sent above, so old elements are not read; with one directional light, element 1 may hold
        // a stale value without effect.
        if (dirs > 0)
        {
            RL.SetShaderValueV(Shader, _dirTravel, _dirTravelValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec3, dirs);
            RL.SetShaderValueV(Shader, _dirColor, _dirColorValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec3, dirs);
        }
        if (points > 0)
        {
            RL.SetShaderValueV(Shader, _pointPosRange, _pointValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec4, points);
            RL.SetShaderValueV(Shader, _pointColor, _pointColorValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec3, points);
        }
        RL.SetShaderValue(Shader, _fogColor, lights.FogColor, Raylib_cs.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _fogRange, lights.FogRange, Raylib_cs.ShaderUniformDataType.Vec2);
    }

    /// <summary>Everything a material decides for one draw; the texture goes into the material's diffuse slot.</summary>
    public void SetSurface(Material? material, RlTexture texture, bool mirrored)
    {
        // These defaults stand for a missing material: plain white, opaque, lit, non-metallic and
        // slightly smooth. All uniforms are sent on every call, so nothing carries over from the
        // object drawn before.
        Color main = Color.White, tint = Color.White, emission = Color.Black;
        Vector2 scale = Vector2.One, offset = Vector2.Zero;
        bool unlit = false, opaque = true;
        float metallic = 0f, smoothness = 0.3f;
        if (material is not null)
        {
            main = material.Color;
            tint = material.TintColor;
            emission = material.EmissionColor;
            scale = material.TextureScale;
            offset = material.TextureOffset;
            unlit = material.Unlit;
            // Opaque surfaces get alpha 1 in the shader whatever the texture or tint says; only
            // blended ones keep the computed alpha.
            opaque = !material.IsBlended;
            // The shader uses both values as mixing weights, and outside 0..1 terms such as 1 −
            // metallic would turn negative.
            metallic = Math.Clamp(material.Metallic, 0f, 1f);
            smoothness = Math.Clamp(material.Smoothness, 0f, 1f);
        }
        _material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Texture = texture;
        // The map colour stays white because the tint travels in baseColor instead.
        _material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Color = new RlColor(255, 255, 255, 255);
        RL.SetShaderValue(Shader, _baseColor, GlConvert.ToVector(main * tint), Raylib_cs.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _emission, new Vector3(emission.R, emission.G, emission.B), Raylib_cs.ShaderUniformDataType.Vec3);
        // Packed as the vertex shader unpacks it: scale in xy, offset in zw.
        RL.SetShaderValue(Shader, _uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y), Raylib_cs.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, Raylib_cs.ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _opaque, opaque ? 1 : 0, Raylib_cs.ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _mirrored, mirrored ? 1 : 0, Raylib_cs.ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _metallic, metallic, Raylib_cs.ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _smoothness, smoothness, Raylib_cs.ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The texture in the diffuse slot came from SetSurface's caller and is not unloaded here, only
    /// the array that holds it.
    /// </summary>
    public void Dispose()
    {
        // The default material's maps were allocated by Raylib; the shader is unloaded on its own.
        RL.MemFree(_material.Maps);
        RL.UnloadShader(Shader);
    }

    /// <summary>
    /// A name the linked shader does not use yields −1, and setting a uniform at −1 has no effect.
    /// </summary>
    private int Loc(string name) => RL.GetShaderLocation(Shader, name);
}

/// <summary>The lights, ambient and fog gathered for one frame.</summary>
internal sealed class SceneLights
{
    /// <summary>
    /// Only the first DirectionalCount or PointCount elements are valid; those beyond may be left
    /// from an earlier Gather. The direction is the way the light travels, so the shader negates it
    /// to point at the light.
    /// </summary>
    public readonly Vector3[] DirectionalTravel = new Vector3[LitShaderSource.MaxDirectionalLights];
    public readonly Vector3[] DirectionalColor = new Vector3[LitShaderSource.MaxDirectionalLights];
    /// <summary>
    /// Position in xyz and range in w.
    /// </summary>
    public readonly Vector4[] PointPositionRange = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[LitShaderSource.MaxPointLights];
    public int DirectionalCount;
    public int PointCount;
    public Vector3 Ambient;
    public Vector4 FogColor;
    public Vector2 FogRange;

    /// <summary>A cool key light from above and in front, used when the scene has no light of its own.</summary>
    public static readonly Vector3 DefaultKeyTravel = Vector3.Normalize(new Vector3(-0.35f, -0.8f, 0.55f));
    public static readonly Vector3 DefaultKeyColor = new(0.95f, 0.96f, 1f);

    public void Gather(RenderRegistry registry)
    {
        // Resetting the counts is enough to empty the arrays, which are refilled from the start.
        DirectionalCount = 0;
        PointCount = 0;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            // Empty slots and disabled lights are skipped. The rest are taken in registry order
            // until their kind is full: a third directional light matches neither branch and is
            // dropped, however bright it is.
            if (lights[i] is not { IsActiveAndEnabled: true } light) continue;
            // Intensity is folded into the colour here, so the shader needs no separate factor and
            // components may exceed 1.
            Vector3 color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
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
            // Alpha doubles as the fog switch: 1 here, and 0 in the other branch makes the shader
            // skip fog, so the zero range is not used.
            FogColor = new Vector4(environment.FogColor.R, environment.FogColor.G, environment.FogColor.B, 1f);
            FogRange = new Vector2(environment.FogStart, environment.FogEnd);
        }
        else
        {
            FogColor = Vector4.Zero;
            FogRange = Vector2.Zero;
        }
    }
}
