using System.Numerics;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Sends uploaded meshes to OpenGL with what each draw needs and nothing more. Raylib's own mesh drawing binds the
/// shader, the picture and the vertex array afresh for every mesh and lets go of all three after it; on a software
/// driver every such change makes the next draw check its whole state again. Here the bindings stay from one mesh to
/// the next while they match, and <see cref="End"/> lets go of them once, before Raylib draws anything of its own.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private const uint None = uint.MaxValue;

    private Matrix4x4 _viewProjection = Matrix4x4.Identity;
    private uint _program = None, _texture = None, _vertexArray = None;
    private bool _bound;

    /// <summary>Starts a pass under <paramref name="viewProjection"/> (the view times the OpenGL projection, row-vector).</summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        _viewProjection = viewProjection;
    }

    /// <summary>Draws every piece of <paramref name="mesh"/> at <paramref name="world"/> through <paramref name="shader"/>, whose surface values are already set.</summary>
    public void Draw(GpuMeshCache.Entry mesh, SurfaceShader shader, in Matrix4x4 world, uint textureId)
    {
        _bound = true;
        uint program = shader.Shader.Id;
        if (program != _program)
        {
            Rlgl.EnableShader(program);
            _program = program;
        }
        var matrices = MeshMatrices.For(world, _viewProjection, shader.NormalLocation >= 0);
        Rlgl.SetUniformMatrix(shader.ModelViewProjectionLocation, matrices.ModelViewProjection);
        Rlgl.SetUniformMatrix(shader.ModelLocation, matrices.Model);
        if (shader.NormalLocation >= 0) Rlgl.SetUniformMatrix(shader.NormalLocation, matrices.Normal);
        if (textureId != _texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureId);
            _texture = textureId;
        }
        for (int p = 0; p < mesh.PieceCount; p++)
        {
            ref readonly RlMesh piece = ref mesh.Pieces[p];
            if (piece.VaoId != _vertexArray)
            {
                Rlgl.EnableVertexArray(piece.VaoId);
                _vertexArray = piece.VaoId;
            }
            Rlgl.DrawVertexArrayElements(0, piece.TriangleCount * 3, null);
        }
    }

    /// <summary>
    /// Raylib let go of the shader: sending its batch does, even an empty one, and a change of blend mode sends it.
    /// The next mesh binds it again.
    /// </summary>
    public void ForgetShader() => _program = None;

    /// <summary>Lets go of the shader, the picture and the vertex array, as Raylib expects to find them.</summary>
    public void End()
    {
        if (!_bound) return;
        _bound = false;
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _program = _texture = _vertexArray = None;
    }
}
