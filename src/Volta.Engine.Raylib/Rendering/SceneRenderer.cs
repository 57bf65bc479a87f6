using System.Numerics;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Draws the world as one camera sees it: solid meshes, then see-through meshes from far to near, then lines and
/// world texts. Expects to be inside a texture or drawing mode; leaves Raylib's 2D state as it found it.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly LitShader _shader;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly LineDrawer _lines;
    private readonly WorldTextDrawer _texts;
    private readonly List<BlendedDraw> _blended = new();
    private readonly BlendedOrder _farToNear = new();
    private RlTexture _white;

    private struct BlendedDraw
    {
        public MeshRenderer Renderer;
        public float Depth;
    }

    private sealed class BlendedOrder : IComparer<BlendedDraw>
    {
        public int Compare(BlendedDraw a, BlendedDraw b) => b.Depth.CompareTo(a.Depth);
    }

    public SceneRenderer(LitShader shader, GpuMeshCache meshes, GpuTextureCache textures, FontSet fonts)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _lines = new LineDrawer();
        _texts = new WorldTextDrawer(fonts);
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Meshes drawn in the last call, for the frame report.</summary>
    public int DrawnMeshes { get; private set; }

    public void Draw(Camera camera, RenderRegistry registry, SceneLights lights, int frame)
    {
        Clear(camera);
        Matrix4x4 view = camera.ViewMatrix;
        Frustum frustum = Frustum.FromViewProjection(view * camera.ProjectionMatrix);
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;

        Begin3D(view, GlConvert.GlProjection(camera));
        _shader.SetScene(lights, eye);
        DrawnMeshes = 0;
        _blended.Clear();

        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { } r || !r.ShouldDraw || !camera.SeesLayer(r.GameObject.Layer)) continue;
            Bounds bounds = r.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            if (r.SharedMaterial is { IsBlended: true })
            {
                _blended.Add(new BlendedDraw { Renderer = r, Depth = Vector3.Dot(bounds.Center - eye, forward) });
                continue;
            }
            DrawRenderer(r, frame);
        }

        if (_blended.Count > 0)
        {
            _blended.Sort(_farToNear);
            Rlgl.DisableDepthMask();
            foreach (var draw in _blended)
            {
                Raylib_cs.BlendMode mode = draw.Renderer.SharedMaterial!.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha;
                RL.BeginBlendMode(mode);
                DrawRenderer(draw.Renderer, frame);
                RL.EndBlendMode();
            }
            Rlgl.EnableDepthMask();
        }

        Rlgl.DisableBackfaceCulling();
        _lines.Draw(registry.Lines, camera);
        _texts.Draw(registry.Texts, camera);
        End3D();
    }

    private void DrawRenderer(MeshRenderer renderer, int frame)
    {
        var gpu = _meshes.Get(renderer.Mesh!, frame);
        if (gpu is null) return;
        Material? material = renderer.SharedMaterial;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        bool mirrored = world.GetDeterminant() < 0f;
        RlTexture texture = material?.MainTexture is { } t ? _textures.Get(t, frame) : _white;

        if (material is { DoubleSided: true }) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(mirrored ? GlConvert.CullGlBack : GlConvert.CullGlFront);
        }
        _shader.SetSurface(material, texture, mirrored);
        Matrix4x4 model = GlConvert.ToRl(world);
        for (int p = 0; p < gpu.PieceCount; p++) RL.DrawMesh(gpu.Pieces[p], _shader.Material, model);
        DrawnMeshes++;
    }

    private static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                RL.ClearBackground(GlConvert.ToRl(camera.BackgroundColor.WithAlpha(1f)));
                break;
            case CameraClearFlags.DepthOnly:
                // Clearing honours the colour mask, so this forgets depth and keeps the picture.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlConvert.ToRl(projection));
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlConvert.ToRl(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlConvert.CullGlBack);
    }
}
