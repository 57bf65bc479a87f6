/*
 * Holds the GLSL text of the lit surface shader. The vertex stage passes world position, world
 * normal, texture coordinate and colour on; the fragment stage sums the lights, splits the result
 * into a plain and a metallic part, then adds emission and fog. LitShader looks uniforms up by the
 * names written here, so a rename must be made in both places.
 */
namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The lit surface shader: a key light or two, a few point lights, an ambient term, emission, the material's texture
/// offset and scale, a fake sky reflection for metals, and distance fog. All lighting is done in world space.
/// Unlit materials go through <see cref="UnlitShaderSource"/>, which computes the same colour without the lights.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The fragment text repeats this as a literal in its array sizes and its loop, so all of them
    /// must change together.
    /// </summary>
    public const int MaxDirectionalLights = 2;
    /// <summary>
    /// The sizes of pointPosRange and pointColor in the fragment text must match this.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The normal is transformed with w = 0, so translation does not touch it. Scale and offset
    /// apply before the vertical flip: v = 0.5 with scale 2 and offset 0.25 becomes 1.25, then
    /// −0.25, which the texture's wrap mode resolves.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;

        out vec3 worldPos;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 vertColor;

        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec2 st = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Pictures are stored top row first; v = 0 is the bottom of the picture.
            uv = vec2(st.x, 1.0 - st.y);
            vertColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment shader; without point lights it leaves their loop out altogether.</summary>
    public static string Fragment(bool pointLights) => FragmentBody.Replace("#version 330", pointLights ? "#version 330\n#define POINT_LIGHTS" : "#version 330");

    /// <summary>
    /// Fragment finds the version line by its exact text and puts the define after it, since GLSL
    /// wants the version first. The normal is turned on back faces so both sides are lit. Point
    /// lights fade with the square of the remaining range: at distance 5 of 10 the factor is 0.5 ·
    /// 0.5 = 0.25. Fog grows linearly: from 10 to 30, a surface 20 away is half fogged. Full
    /// metallic keeps a quarter of the diffuse part and adds the sky reflection. The max calls with
    /// 0.0001 prevent division by zero for an empty range or a light on the surface.
    /// </summary>
    private const string FragmentBody = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 vertColor;

        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emissionColor;
        uniform int opaque;
        uniform int mirrored;
        uniform float metallic;
        uniform float smoothness;

        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform int dirCount;
        uniform vec3 dirTravel[2];
        uniform vec3 dirColor[2];
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        uniform vec4 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, uv) * baseColor * vertColor;
            // Front faces run clockwise on screen, which OpenGL calls back facing (mirrored objects the other way).
            bool front = gl_FrontFacing == (mirrored == 1);
            vec3 n = normalize(front ? worldNormal : -worldNormal);
            vec3 v = normalize(viewPos - worldPos);
            float shininess = mix(6.0, 160.0, smoothness);
            vec3 diffuse = ambientColor;
            vec3 highlight = vec3(0.0);
            // A fixed count the compiler unrolls; the key light or two that are set take part.
            for (int i = 0; i < 2; i++)
            {
                if (i >= dirCount) break;
                vec3 l = -dirTravel[i];
                float ndl = max(dot(n, l), 0.0);
                diffuse += dirColor[i] * ndl;
                if (ndl > 0.0) highlight += dirColor[i] * pow(max(dot(n, normalize(l + v)), 0.0), shininess);
            }
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosRange[i].xyz - worldPos;
                float dist = length(d);
                float fade = clamp(1.0 - dist / max(pointPosRange[i].w, 0.0001), 0.0, 1.0);
                fade *= fade;
                vec3 l = d / max(dist, 0.0001);
                float ndl = max(dot(n, l), 0.0);
                diffuse += pointColor[i] * ndl * fade;
                if (ndl > 0.0) highlight += pointColor[i] * fade * pow(max(dot(n, normalize(l + v)), 0.0), shininess);
            }
        #endif
            vec3 r = reflect(-v, n);
            vec3 sky = mix(ambientColor * 0.5, ambientColor * 1.6 + vec3(0.35), clamp(r.y * 0.5 + 0.5, 0.0, 1.0));
            vec3 plainPart = base.rgb * diffuse * (1.0 - metallic * 0.75) + highlight * smoothness * 0.35 * (1.0 - metallic);
            vec3 metalPart = base.rgb * (sky * 0.9 + highlight * (0.6 + smoothness));
            vec3 color = plainPart + metalPart * metallic + emissionColor;
            if (fogColor.a > 0.0)
            {
                float f = clamp((length(viewPos - worldPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor.rgb, f * fogColor.a);
            }
            finalColor = vec4(color, opaque == 1 ? 1.0 : base.a);
        }
        """;
}
