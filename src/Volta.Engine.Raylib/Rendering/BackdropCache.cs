using System.Numerics;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The far layers of the world kept as one picture. A camera with a backdrop distance hands its far meshes here; while
/// neither they nor the view change, the picture from an earlier frame is drawn as one quad behind everything else,
/// so the rasterizer fills the screen once instead of once per layer. The picture is drawn at twice the window's
/// resolution and averaged down, which gives its edges the same smoothing the window's multisampling does; the result
/// is copied into a plain texture of the window's resolution (see <see cref="NativeGl"/>), which every frame
/// shows pixel for pixel. Where a still base lies under the moving layers (the sky, the moon and its halo), only the
/// base is drawn at twice the resolution: the moving layers (rows of upright towers, their windows and hazes, whose
/// edges run along the pixels) are drawn at the window's own resolution over the base averaged down once, which is a
/// quarter of the filling at every redraw for the same picture.
/// </summary>
internal sealed unsafe class BackdropCache : IDisposable
{
    /// <summary>Pictures wider than this are kept at the window's own resolution, without the extra smoothing.</summary>
    private const int MaxSupersampledWidth = 1080;

    /// <summary>Far meshes the lists have room for from the start, so a frame with more of them than before grows none while drawing.</summary>
    private const int ItemCapacity = 64;

    private readonly List<BackdropItem> _items = new(ItemCapacity);
    private readonly List<float> _nearDepths = new(ItemCapacity);
    private readonly List<float> _farDepths = new(ItemCapacity);
    private readonly StillBase<BackdropItem> _still = new(ItemCapacity);
    /// <summary>Whether the last planned redraw goes over the base (into <see cref="_overBase"/>); it holds until the next plan.</summary>
    private bool _useBase;
    private readonly List<BackdropItem> _kept = new(ItemCapacity);
    private BackdropView _baseView;
    /// <summary>The still far part of the picture, at the target's size: what each redraw starts from.</summary>
    private RenderTexture2DHandle _base;
    private BackdropView _keptView;
    private bool _valid;
    private RenderTexture2DHandle _target;
    /// <summary>The supersampled picture averaged down to the window's resolution, ready to copy.</summary>
    private RenderTexture2DHandle _averaged;
    /// <summary>The base averaged down to the window's resolution, made once per base redraw.</summary>
    private RenderTexture2DHandle _baseAveraged;
    /// <summary>A redraw over the base, at the window's resolution.</summary>
    private RenderTexture2DHandle _overBase;
    /// <summary>The shown copy; none where the copy is not available (the render target is shown instead).</summary>
    private RlTexture _shown;
    /// <summary>The last redraw is still to be copied into <see cref="_shown"/> (see <see cref="EndRedraw"/>).</summary>
    private bool _copyPending;

    /// <summary>Times the picture was drawn again, for the frame report.</summary>
    public int Redraws { get; private set; }

    public IReadOnlyList<BackdropItem> Items => _items;

    public void Clear()
    {
        _items.Clear();
        _nearDepths.Clear();
        _farDepths.Clear();
    }

    /// <summary>Adds a mesh, with the nearest and farthest points of its box along the view.</summary>
    public void Add(in BackdropItem item, float near, float far)
    {
        _items.Add(item);
        _nearDepths.Add(near);
        _farDepths.Add(far);
    }

    /// <summary>Whether item <paramref name="index"/> is drawn into the still base rather than at every redraw (after <see cref="PlanRedraw"/>).</summary>
    public bool IsInBase(int index) => _useBase && _still.IsInBase(index);

    /// <summary>Times the still base was drawn afresh.</summary>
    public int BaseRedraws { get; private set; }

    /// <summary>
    /// Splits the items for a redraw into the still base and the rest (see <see cref="StillBase{T}"/>); returns whether
    /// the base needs drawing afresh. Without the copy the base needs, everything is drawn at every redraw.
    /// </summary>
    public bool PlanRedraw(in BackdropView view)
    {
        _useBase = false;
        if (!NativeGl.IsAvailable) return false;
        bool changed = _still.Plan(_items, _nearDepths, _farDepths);
        _useBase = _still.Items.Count > 0;
        return _useBase && (changed || view != _baseView);
    }

    /// <summary>Binds the base for drawing its items afresh.</summary>
    public void BeginBaseRedraw(in BackdropView view)
    {
        EnsureTarget(ref _base, view.Width, view.Height);
        Bind(_base, view.Width, view.Height);
        NativeGl.ClearColourAndDepth(view.Background);
    }

    /// <summary>Ends the base's redraw and averages it down to <paramref name="shownWidth"/> × <paramref name="shownHeight"/> for the redraws over it.</summary>
    public void EndBaseRedraw(in BackdropView view, int shownWidth, int shownHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (IsSupersampled(view, shownWidth, shownHeight)) AverageDown(_base, ref _baseAveraged, shownWidth, shownHeight);
        _still.BaseDrawn();
        _baseView = view;
        BaseRedraws++;
    }

    /// <summary>The size of the kept picture for a picture area of the given size.</summary>
    public static (int Width, int Height) TargetSize(int pictureWidth, int pictureHeight) =>
        pictureWidth <= MaxSupersampledWidth ? (pictureWidth * 2, pictureHeight * 2) : (pictureWidth, pictureHeight);

    private static bool IsSupersampled(in BackdropView view, int shownWidth, int shownHeight) =>
        view.Width != shownWidth || view.Height != shownHeight;

    /// <summary>Whether the kept picture shows exactly these items from this view.</summary>
    public bool IsCurrent(in BackdropView view)
    {
        if (!_valid || view != _keptView || _items.Count != _kept.Count) return false;
        for (int i = 0; i < _items.Count; i++)
            if (_items[i] != _kept[i]) return false;
        return true;
    }

    /// <summary>
    /// Binds a render target for drawing the picture afresh: at <paramref name="view"/>'s size from a clear picture, or,
    /// when this redraw has a base (see <see cref="PlanRedraw"/>), at the shown size from a copy of the base.
    /// </summary>
    public void BeginRedraw(in BackdropView view, int shownWidth, int shownHeight)
    {
        if (!_useBase)
        {
            EnsureTarget(ref _target, view.Width, view.Height);
            Bind(_target, view.Width, view.Height);
            NativeGl.ClearColourAndDepth(view.Background);
            return;
        }
        EnsureTarget(ref _overBase, shownWidth, shownHeight);
        Bind(IsSupersampled(view, shownWidth, shownHeight) ? _baseAveraged : _base, shownWidth, shownHeight);
        NativeGl.CopyFramebufferToTexture(_overBase.Target.Texture.Id, shownWidth, shownHeight);
        Bind(_overBase, shownWidth, shownHeight);
        NativeGl.ClearDepth();
    }

    private static void EnsureTarget(ref RenderTexture2DHandle target, int width, int height)
    {
        if (target.IsLoaded && target.Width == width && target.Height == height) return;
        target.Unload();
        target = RenderTexture2DHandle.Load(width, height);
    }

    private static void Bind(in RenderTexture2DHandle target, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Target.Id);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Ends the redraw and remembers what the picture now shows. Copying it out at once would make the frame wait for
    /// the rasterizer to finish it; while a shown copy of this size exists, the copy is left to the next frame
    /// (<see cref="FinishPendingCopy"/>), when the redraw is long done, and this frame still shows the picture before
    /// it. The far layers change a few times a second, so they show one frame late at each change.
    /// </summary>
    public void EndRedraw(in BackdropView view, int shownWidth, int shownHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (NativeGl.IsAvailable)
        {
            if (HasShownCopy(shownWidth, shownHeight)) _copyPending = true;
            else MakeShownCopy(shownWidth, shownHeight);
        }
        Rlgl.DisableFramebuffer();
        _kept.Clear();
        _kept.AddRange(_items);
        _keptView = view;
        _valid = true;
        Redraws++;
    }

    /// <summary>
    /// Copies the last redraw into the shown picture if that was left for now (see <see cref="EndRedraw"/>); returns
    /// whether it did, leaving the window's framebuffer bound. Call before drawing anything of the frame, and before
    /// the next redraw is planned.
    /// </summary>
    public bool FinishPendingCopy(int shownWidth, int shownHeight)
    {
        if (!_copyPending) return false;
        _copyPending = false;
        if (!HasShownCopy(shownWidth, shownHeight)) return false;
        if (_useBase) Bind(_overBase, shownWidth, shownHeight);
        else if (_target.Width == shownWidth && _target.Height == shownHeight) Bind(_target, shownWidth, shownHeight);
        MakeShownCopy(shownWidth, shownHeight);
        Rlgl.DisableFramebuffer();
        return true;
    }

    private bool HasShownCopy(int width, int height) => _shown.Id != 0 && _shown.Width == width && _shown.Height == height;

    /// <summary>Copies the redraw into the shown picture; a redraw over the base must be bound already.</summary>
    private void MakeShownCopy(int width, int height)
    {
        if (!HasShownCopy(width, height))
        {
            UnloadShown();
            _shown = new RlTexture
            {
                Id = Rlgl.LoadTexture(null, width, height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width, Height = height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            // Shown at exactly one texel per pixel.
            RL.SetTextureFilter(_shown, Raylib_cs.TextureFilter.Point);
            RL.SetTextureWrap(_shown, Raylib_cs.TextureWrap.Clamp);
        }
        // A redraw over the base (see BeginRedraw) is already at the shown size, and bound.
        if (!_useBase && (_target.Width != width || _target.Height != height)) AverageDown(_target, ref _averaged, width, height);
        NativeGl.CopyFramebufferToTexture(_shown.Id, width, height);
    }

    /// <summary>Draws <paramref name="from"/> into <paramref name="into"/> at <paramref name="width"/> × <paramref name="height"/>, leaving it bound.</summary>
    private static void AverageDown(in RenderTexture2DHandle from, ref RenderTexture2DHandle into, int width, int height)
    {
        EnsureTarget(ref into, width, height);
        Bind(into, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        // Two texels per pixel each way: bilinear sampling at the pixel centres averages each 2 × 2 block.
        DrawFullView(from.Target.Texture.Id, 0f);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Draws the kept picture over the whole view at the far end of the depth range, without writing depth: only
    /// pixels nothing nearer has covered take it.
    /// </summary>
    public void DrawPicture()
    {
        if (!_valid) return;
        // Whatever is batched still belongs to the state before this one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();

        // Just short of the far plane, so it still passes the depth test where nothing nearer was drawn.
        DrawFullView(_shown.Id != 0 ? _shown.Id : _target.Target.Texture.Id, 0.99998f);

        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// A quad over the whole view at <paramref name="depth"/>, straight in clip space: the matrices are set to identity
    /// for it and put back after. (Pushing the model-view would only stack a vertex transform under the view.)
    /// </summary>
    private static void DrawFullView(uint textureId, float depth)
    {
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection = Rlgl.GetMatrixProjection(), modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(-1f, 1f, depth);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(-1f, -1f, depth);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(1f, -1f, depth);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(1f, 1f, depth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>Forgets the picture (the next frame draws it again, base and all).</summary>
    public void Invalidate()
    {
        _valid = false;
        _copyPending = false;
        _still.Forget();
    }

    private void UnloadShown()
    {
        if (_shown.Id != 0) Rlgl.UnloadTexture(_shown.Id);
        _shown = default;
    }

    public void Dispose()
    {
        _target.Unload();
        _base.Unload();
        _averaged.Unload();
        _baseAveraged.Unload();
        _overBase.Unload();
        UnloadShown();
        _valid = false;
    }
}
