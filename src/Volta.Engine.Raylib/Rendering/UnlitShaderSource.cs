namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The shader for surfaces that ignore the lights (the city backdrop, glows, flat cards): picture times colour plus
/// emission, then the same distance fog as the lit shader. It needs no normals, which spares most of the work per
/// vertex and per pixel on a software rasterizer.
/// </summary>
internal static class UnlitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 uvTransform;

        out vec3 worldPos;
        out vec2 uv;
        out vec4 vertColor;

        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec2 st = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Pictures are stored top row first; v = 0 is the bottom of the picture.
            uv = vec2(st.x, 1.0 - st.y);
            vertColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        in vec4 vertColor;

        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emissionColor;
        uniform int opaque;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, uv) * baseColor * vertColor;
            vec3 color = base.rgb + emissionColor;
            if (fogColor.a > 0.0)
            {
                float f = clamp((length(viewPos - worldPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor.rgb, f * fogColor.a);
            }
            finalColor = vec4(color, opaque == 1 ? 1.0 : base.a);
        }
        """;
}
