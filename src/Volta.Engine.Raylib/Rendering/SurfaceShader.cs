/*
 * Loads a shader program from source text, looks up its uniform slots once, and sends values to
 * them. Lit and Unlit are the ways in; they fix IsLit, which later decides which uniforms are
 * sent. BeginFrame zeroes the upload count, SetScene sends a camera's values without comparing,
 * and SetSurface sends only what differs from the surface before. That memory outlives the frame,
 * because a shader program keeps its uniform values until they are set again.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// One loaded surface shader (lit or unlit) and its uniform slots. Uniforms are sent only when their value changes: a
/// run of draws with the same material sends almost nothing. The matrices and the picture are the <see cref="MeshDrawer"/>'s.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    private readonly int _uvTransform, _baseColor, _emission, _opaque, _mirrored, _metallic, _smoothness;
    private readonly int _ambient, _viewPos, _dirCount, _dirTravel, _dirColor, _pointCount, _pointPosRange, _pointColor, _fogColor, _fogRange;
    /// <summary>
    /// Scratch arrays, filled again by each lit SetScene, so a pass allocates nothing. Their
    /// lengths are the upper bound on the light counts sent.
    /// </summary>
    private readonly Vector3[] _dirTravelValues = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _dirColorValues = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector4[] _pointValues = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColorValues = new Vector3[LitShaderSource.MaxPointLights];
    /// <summary>
    /// The surface values last passed to SetSurface. They match the program only while no other
    /// code sets these uniforms on it.
    /// </summary>
    private SurfaceValues _sent;
    /// <summary>
    /// False until the first SetSurface, while _sent still holds defaults that were never sent.
    /// </summary>
    private bool _anySent;

    private SurfaceShader(string vertex, string fragment, bool lit)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        IsValid = RL.IsShaderValid(Shader);
        IsLit = lit;
        // A name the program does not use gives slot -1, and setting a value there does nothing,
        // so one list of names serves both the lit and unlit sources.
        _uvTransform = Loc("uvTransform");
        _baseColor = Loc("baseColor");
        _emission = Loc("emissionColor");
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
        ModelViewProjectionLocation = Loc("mvp");
        ModelLocation = Loc("matModel");
        NormalLocation = Loc("matNormal");
    }

    /// <summary>The lit shader; <paramref name="pointLights"/> false makes the cheaper one for scenes with none.</summary>
    public static SurfaceShader Lit(bool pointLights) => new(LitShaderSource.Vertex, LitShaderSource.Fragment(pointLights), lit: true);

    public static SurfaceShader Unlit() => new(UnlitShaderSource.Vertex, UnlitShaderSource.Fragment, lit: false);

    public RlShader Shader { get; }
    public bool IsValid { get; }
    public bool IsLit { get; }

    /// <summary>The matrix slots: world to clip space, object to world, and the normals' (-1 where the shader takes no normals).</summary>
    public int ModelViewProjectionLocation { get; }
    public int ModelLocation { get; }
    public int NormalLocation { get; }

    /// <summary>Uniform values sent in the last frame, for the frame report.</summary>
    public int UniformUploads { get; private set; }

    /// <summary>
    /// Resets the count only; _sent stays, so a surface unchanged since the last frame costs no
    /// upload.
    /// </summary>
    public void BeginFrame() => UniformUploads = 0;

    /// <summary>Lights, ambient and fog for one camera's pass.</summary>
    public void SetScene(SceneLights lights, Vector3 viewPosition)
    {
        RL.SetShaderValue(Shader, _viewPos, viewPosition, Raylib_cs.ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, lights.FogColor, Raylib_cs.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _fogRange, lights.FogRange, Raylib_cs.ShaderUniformDataType.Vec2);
        UniformUploads += 3;
        if (!IsLit) return;

        // Lights past the limit are dropped from the end of the list, which keeps the copies below
        // inside the scratch arrays.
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
        // Sent even when zero; otherwise the count from an earlier pass would stay in the program.
        RL.SetShaderValue(Shader, _dirCount, dirs, Raylib_cs.ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _pointCount, points, Raylib_cs.ShaderUniformDataType.Int);
        UniformUploads += 3;
        // With no lights the arrays are left alone. A lit pass with two directional lights and no
        // point lights therefore counts 3 + 3 + 2 = 8 uploads.
        if (dirs > 0)
        {
            // The span covers the whole array, but only the first dirs entries go out; those after
            // them may be left from an earlier pass.
            RL.SetShaderValueV(Shader, _dirTravel, _dirTravelValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec3, dirs);
            RL.SetShaderValueV(Shader, _dirColor, _dirColorValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec3, dirs);
            UniformUploads += 2;
        }
        if (points > 0)
        {
            RL.SetShaderValueV(Shader, _pointPosRange, _pointValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec4, points);
            RL.SetShaderValueV(Shader, _pointColor, _pointColorValues.AsSpan(), Raylib_cs.ShaderUniformDataType.Vec3, points);
            UniformUploads += 2;
        }
    }

    /// <summary>Everything a material decides for one draw but its picture.</summary>
    public void SetSurface(in SurfaceValues values)
    {
        // The first call sends everything: a metallic of 0 would equal the default in _sent and be
        // skipped although it was never sent.
        bool all = !_anySent;
        // A reference to _sent, not a copy, so _sent may be overwritten only after the last
        // comparison.
        ref readonly SurfaceValues old = ref _sent;
        if (all || values.BaseColor != old.BaseColor) Send(_baseColor, values.BaseColor, Raylib_cs.ShaderUniformDataType.Vec4);
        if (all || values.Emission != old.Emission) Send(_emission, values.Emission, Raylib_cs.ShaderUniformDataType.Vec3);
        if (all || values.UvTransform != old.UvTransform) Send(_uvTransform, values.UvTransform, Raylib_cs.ShaderUniformDataType.Vec4);
        if (all || values.Opaque != old.Opaque) Send(_opaque, values.Opaque ? 1 : 0, Raylib_cs.ShaderUniformDataType.Int);
        // An unlit shader skips these three, though _sent records them too; this does no harm, as
        // IsLit never changes.
        if (IsLit)
        {
            if (all || values.Mirrored != old.Mirrored) Send(_mirrored, values.Mirrored ? 1 : 0, Raylib_cs.ShaderUniformDataType.Int);
            if (all || values.Metallic != old.Metallic) Send(_metallic, values.Metallic, Raylib_cs.ShaderUniformDataType.Float);
            if (all || values.Smoothness != old.Smoothness) Send(_smoothness, values.Smoothness, Raylib_cs.ShaderUniformDataType.Float);
        }
        _sent = values;
        _anySent = true;
    }

    public void Dispose() => RL.UnloadShader(Shader);

    /// <summary>
    /// Counts each call as one upload, even when the slot is -1.
    /// </summary>
    private void Send<T>(int location, T value, Raylib_cs.ShaderUniformDataType type) where T : unmanaged
    {
        RL.SetShaderValue(Shader, location, value, type);
        UniformUploads++;
    }

    private int Loc(string name) => RL.GetShaderLocation(Shader, name);
}
