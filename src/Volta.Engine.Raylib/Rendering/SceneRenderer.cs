using System.Numerics;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Draws the world as one camera sees it: solid meshes from near to far (so the depth test spares the pixels they
/// hide), the kept picture of the far layers behind them, then see-through meshes from far to near, then lines and
/// world texts. Unlit materials go through the cheaper unlit shader. Expects to be inside the picture's drawing mode;
/// leaves Raylib's 2D state as it found it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly SurfaceShader _lit;
    private readonly SurfaceShader _litWithoutPoints;
    private readonly SurfaceShader _unlit;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly LineDrawer _lines;
    private readonly WorldTextDrawer _texts;
    private readonly MeshDrawer _drawer = new();
    /// <summary>
    /// Room in each queue from the start, well past the meshes a busy run shows at once, so that the frames that first
    /// see more of them than any before do not grow the lists while drawing.
    /// </summary>
    private const int QueueCapacity = 256;

    private readonly BackdropCache _backdrop = new();
    private readonly List<QueuedDraw> _opaque = new(QueueCapacity);
    private readonly List<QueuedDraw> _blended = new(QueueCapacity);
    private readonly List<QueuedDraw> _backdropOpaque = new(QueueCapacity);
    private readonly List<QueuedDraw> _backdropBlended = new(QueueCapacity);
    private readonly List<QueuedDraw> _backdropOrder = new(QueueCapacity);
    private readonly List<QueuedDraw> _baseOpaque = new(QueueCapacity);
    private readonly List<QueuedDraw> _baseBlended = new(QueueCapacity);
    private readonly List<QueuedDraw> _movingOpaque = new(QueueCapacity);
    private readonly List<QueuedDraw> _movingBlended = new(QueueCapacity);
    private RlTexture _white;
    private SurfaceShader _litNow = null!;

    private struct QueuedDraw
    {
        public MeshRenderer Renderer;
        /// <summary>Along the view: the box's nearest point for solid meshes, its centre for see-through ones.</summary>
        public float Depth;
        /// <summary>Along the view: the box's nearest and farthest points.</summary>
        public float Near, Far;
        public int Order;
    }

    /// <summary>
    /// Nearest first; equal depths keep the registry's order, so what wins a tie never flickers. Sorting through a
    /// comparer object would make the list wrap it in a new delegate at every sort: these are made once.
    /// </summary>
    private static readonly Comparison<QueuedDraw> NearToFar = static (a, b) =>
    {
        int byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    private static readonly Comparison<QueuedDraw> FarToNear = static (a, b) => b.Depth.CompareTo(a.Depth);

    public SceneRenderer(SurfaceShader lit, SurfaceShader litWithoutPoints, SurfaceShader unlit, GpuMeshCache meshes, GpuTextureCache textures, FontSet fonts)
    {
        _lit = lit;
        _litWithoutPoints = litWithoutPoints;
        _unlit = unlit;
        _meshes = meshes;
        _textures = textures;
        _lines = new LineDrawer();
        _texts = new WorldTextDrawer(fonts);
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Meshes drawn in the last call, for the frame report.</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Mesh draw calls sent in the last call (a mesh split into pieces sends one per piece).</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Draw calls of the last call: mesh pieces, the backdrop picture, line strips and the world-text batch.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times the kept backdrop picture was drawn afresh since the start.</summary>
    public int BackdropRedraws => _backdrop.Redraws;

    public int BackdropBaseRedraws => _backdrop.BaseRedraws;

    public void Draw(Camera camera, RenderRegistry registry, SceneLights lights, int frame, PictureArea area)
    {
        Matrix4x4 view = camera.ViewMatrix;
        Matrix4x4 projection = GlConvert.GlProjection(camera);
        Frustum frustum = Frustum.FromViewProjection(view * camera.ProjectionMatrix);
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;

        Begin3D(view, projection);
        _drawer.Begin(view * projection);
        _litNow = lights.PointCount > 0 ? _lit : _litWithoutPoints;
        _litNow.SetScene(lights, eye);
        _unlit.SetScene(lights, eye);
        DrawnMeshes = 0;
        MeshDrawCalls = 0;
        _opaque.Clear();
        _blended.Clear();
        _backdropOpaque.Clear();
        _backdropBlended.Clear();

        // Only a camera that clears to its colour can stand a picture of its far layers in for them.
        float backdropAt = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackdropDistance : 0f;
        bool backdropLit = false;
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { } r || !r.ShouldDraw || !camera.SeesLayer(r.GameObject.Layer)) continue;
            Bounds bounds = r.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            float centre = Vector3.Dot(bounds.Center - eye, forward);
            // The nearest point of the box along the view: a tall wall beside the camera starts close even though its middle is far.
            Vector3 e = bounds.Extents;
            float reach = MathF.Abs(e.X * forward.X) + MathF.Abs(e.Y * forward.Y) + MathF.Abs(e.Z * forward.Z);
            float near = centre - reach;
            bool blended = r.SharedMaterial is { IsBlended: true };
            var draw = new QueuedDraw { Renderer = r, Depth = blended ? centre : near, Near = near, Far = centre + reach, Order = i };
            if (backdropAt > 0f && near >= backdropAt)
            {
                (blended ? _backdropBlended : _backdropOpaque).Add(draw);
                backdropLit |= r.SharedMaterial is not { Unlit: true };
                continue;
            }
            (blended ? _blended : _opaque).Add(draw);
        }

        bool backdrop = _backdropOpaque.Count + _backdropBlended.Count > 0;
        if (backdrop && backdropLit)
        {
            // Lit far meshes follow the lights every frame; draw them with the rest.
            _opaque.AddRange(_backdropOpaque);
            _blended.AddRange(_backdropBlended);
            backdrop = false;
        }
        if (backdrop) KeepBackdrop(camera, view, projection, eye, lights, frame, area);
        // The kept picture covers every pixel nothing nearer does, so clearing the colour first would be wasted work.
        Clear(camera, keepColour: backdrop);

        DrawSolid(_opaque, frame);
        if (backdrop) _backdrop.DrawPicture();
        DrawSeeThrough(_blended, frame);

        Rlgl.DisableBackfaceCulling();
        int strips = _lines.Draw(registry.Lines, camera);
        int texts = _texts.Draw(registry.Texts, camera);
        End3D();
        DrawCalls = MeshDrawCalls + (backdrop ? 1 : 0) + strips + (texts > 0 ? 1 : 0);
    }

    public void Dispose() => _backdrop.Dispose();

    /// <summary>Makes sure the kept backdrop picture shows the far meshes queued this frame, drawing it again if not.</summary>
    private void KeepBackdrop(Camera camera, in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye, SceneLights lights, int frame, PictureArea area)
    {
        // Registry order, so the same meshes in the same state compare equal from frame to frame.
        _backdrop.Clear();
        _backdropOrder.Clear();
        int o = 0, b = 0;
        while (o < _backdropOpaque.Count || b < _backdropBlended.Count)
        {
            bool takeOpaque = b >= _backdropBlended.Count || (o < _backdropOpaque.Count && _backdropOpaque[o].Order < _backdropBlended[b].Order);
            QueuedDraw draw = takeOpaque ? _backdropOpaque[o++] : _backdropBlended[b++];
            _backdrop.Add(BackdropItem.Of(draw.Renderer), draw.Near, draw.Far);
            _backdropOrder.Add(draw);
        }
        var (width, height) = BackdropCache.TargetSize(area.Width, area.Height);
        var key = new BackdropView(view, projection, eye, lights.FogColor, lights.FogRange,
            GlConvert.ToRl(camera.BackgroundColor.WithAlpha(1f)), width, height);
        bool copied = _backdrop.FinishPendingCopy(area.Width, area.Height);
        if (_backdrop.IsCurrent(key))
        {
            if (copied) RestorePictureArea(area);
            return;
        }

        bool redrawBase = _backdrop.PlanRedraw(key);
        _baseOpaque.Clear();
        _baseBlended.Clear();
        _movingOpaque.Clear();
        _movingBlended.Clear();
        for (int i = 0; i < _backdropOrder.Count; i++)
        {
            QueuedDraw draw = _backdropOrder[i];
            bool blended = draw.Renderer.SharedMaterial is { IsBlended: true };
            if (_backdrop.IsInBase(i)) (blended ? _baseBlended : _baseOpaque).Add(draw);
            else (blended ? _movingBlended : _movingOpaque).Add(draw);
        }
        if (redrawBase)
        {
            _backdrop.BeginBaseRedraw(key);
            DrawSolid(_baseOpaque, frame);
            DrawSeeThrough(_baseBlended, frame);
            _backdrop.EndBaseRedraw(key, area.Width, area.Height);
        }
        _backdrop.BeginRedraw(key, area.Width, area.Height);
        DrawSolid(_movingOpaque, frame);
        DrawSeeThrough(_movingBlended, frame);
        _backdrop.EndRedraw(key, area.Width, area.Height);
        RestorePictureArea(area);
    }

    /// <summary>Points drawing back at the picture's part of the window after drawing into a backdrop target.</summary>
    private static void RestorePictureArea(PictureArea area)
    {
        Rlgl.Viewport(area.X, area.WindowHeight - (area.Y + area.Height), area.Width, area.Height);
        Rlgl.EnableScissorTest();
        var (sx, sy, sw, sh) = area.Scissor;
        Rlgl.Scissor(sx, sy, sw, sh);
    }

    private void DrawSolid(List<QueuedDraw> draws, int frame)
    {
        draws.Sort(NearToFar);
        foreach (var draw in draws) DrawRenderer(draw.Renderer, frame);
        _drawer.End();
    }

    private void DrawSeeThrough(List<QueuedDraw> draws, int frame)
    {
        if (draws.Count == 0) return;
        draws.Sort(FarToNear);
        Rlgl.DisableDepthMask();
        // The blend mode changes only between an added and a blended mesh: a software driver builds its pixel code
        // for each blend state, and switching back to plain blending after every added mesh made it look that up twice a mesh.
        var mode = (Raylib_cs.BlendMode)(-1);
        foreach (var draw in draws)
        {
            var wanted = draw.Renderer.SharedMaterial!.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha;
            if (wanted != mode)
            {
                RL.BeginBlendMode(wanted);
                _drawer.ForgetShader();
                mode = wanted;
            }
            DrawRenderer(draw.Renderer, frame);
        }
        _drawer.End();
        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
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
        SurfaceShader shader = material is { Unlit: true } ? _unlit : _litNow;
        shader.SetSurface(SurfaceValues.Of(material, mirrored));
        _drawer.Draw(gpu, shader, world, texture.Id);
        DrawnMeshes++;
        MeshDrawCalls += gpu.PieceCount;
    }

    private static void Clear(Camera camera, bool keepColour)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor when !keepColour:
                NativeGl.ClearColourAndDepth(GlConvert.ToRl(camera.BackgroundColor.WithAlpha(1f)));
                break;
            case CameraClearFlags.SolidColor:
            case CameraClearFlags.DepthOnly:
                if (NativeGl.IsAvailable)
                {
                    NativeGl.ClearDepth();
                    break;
                }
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
