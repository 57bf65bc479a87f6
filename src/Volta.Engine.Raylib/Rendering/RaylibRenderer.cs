using Volta.Engine.Logging;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Draws one frame of a host into the current target: every active camera in rising depth, each clearing as it is
/// set to, then the interface on top. Meshes and pictures are uploaded on first use and again when their version
/// changes. Needs an open window (a graphics context).
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private const int SweepEveryFrames = 300;

    private readonly GameHost _host;
    private readonly SurfaceShader _lit;
    private readonly SurfaceShader _litWithoutPoints;
    private readonly SurfaceShader _unlit;
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly SceneLights _lights = new();
    private readonly Func<string, float, float> _measure;
    private readonly RotatingBatch _batch = new();
    private int _frame;
    private Scenes.Scene? _readyFor;

    public RaylibRenderer(GameHost host, Log log)
    {
        _host = host;
        _lit = SurfaceShader.Lit(pointLights: true);
        _litWithoutPoints = SurfaceShader.Lit(pointLights: false);
        _unlit = SurfaceShader.Unlit();
        if (!_lit.IsValid || !_litWithoutPoints.IsValid || !_unlit.IsValid) log.Info("A surface shader did not compile; meshes will not draw.");
        _fonts = new FontSet(log);
        _scene = new SceneRenderer(_lit, _litWithoutPoints, _unlit, _meshes, _textures, _fonts);
        _ui = new UiRenderer(_fonts, _textures);
        _measure = _fonts.TextWidth;
        UiTextMeasure.MeasureWidth = _measure;
    }

    /// <summary>Where the interface font came from: a file path or "built-in".</summary>
    public string FontSource => _fonts.Source;

    public int CamerasDrawn { get; private set; }
    public int MeshesDrawn { get; private set; }
    public int UiCommandsDrawn => _ui.CommandCount;

    /// <summary>Draw calls the last frame sent: the world's for every camera and the interface's batches.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times the kept picture of the far layers was drawn afresh since the window opened.</summary>
    public int BackdropRedraws => _scene.BackdropRedraws;

    /// <summary>Times the still base under that picture was drawn afresh.</summary>
    public int BackdropBaseRedraws => _scene.BackdropBaseRedraws;

    /// <summary>Draws the world and the interface into <paramref name="area"/>, whose viewport and scissor box are already set.</summary>
    public void DrawFrame(PictureArea area)
    {
        _frame++;
        RenderRegistry registry = _host.Visibility.Registry;
        if (!ReferenceEquals(_host.Scenes.Active, _readyFor))
        {
            _readyFor = _host.Scenes.Active;
            KeepSceneUploaded(registry);
        }
        registry.SortCameras();
        _lights.Gather(registry);

        CamerasDrawn = 0;
        MeshesDrawn = 0;
        DrawCalls = 0;
        var cameras = registry.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { IsActiveAndEnabled: true } camera) continue;
            if (!_lit.IsValid || !_litWithoutPoints.IsValid || !_unlit.IsValid) break;
            // The first camera to draw must start from a clean picture even when it clears nothing itself.
            if (CamerasDrawn == 0 && camera.ClearFlags != CameraClearFlags.SolidColor) NativeGl.ClearColourAndDepth(new RlColor(0, 0, 0, 255));
            CamerasDrawn++;
            // A camera that clears nothing and sees no layer (one standing for the interface in the order) has nothing
            // to draw; its pass would only set up the lights and walk every renderer.
            if (camera.CullingMask == 0 && camera.ClearFlags == CameraClearFlags.Nothing) continue;
            _scene.Draw(camera, registry, _lights, _frame, area);
            MeshesDrawn += _scene.DrawnMeshes;
            DrawCalls += _scene.DrawCalls;
        }
        if (CamerasDrawn == 0) NativeGl.ClearColourAndDepth(new RlColor(0, 0, 0, 255));
        // The world is most of the frame's pixels: a software rasterizer fills them while the interface is prepared.
        else NativeGl.Flush();

        _ui.Draw(_host.Ui, _frame, area);
        DrawCalls += _ui.Batches;

        if (_frame % SweepEveryFrames == 0)
        {
            KeepSceneUploaded(registry);
            _meshes.Sweep(_frame);
            _textures.Sweep(_frame);
        }
    }

    /// <summary>
    /// Uploads, or marks as in use, the meshes and pictures of every renderer the scene holds, hidden or waiting in a
    /// pool or a template: the first enemy of a kind then appears without its upload in that frame, and a mesh kept for
    /// later is not let go for being unseen a while.
    /// </summary>
    private void KeepSceneUploaded(RenderRegistry registry)
    {
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i] is { } r) KeepUploaded(r);
        var templates = _host.TemplateRoots;
        for (int i = 0; i < templates.Count; i++) KeepTreeUploaded(templates[i]);
    }

    private void KeepTreeUploaded(Core.GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer r) KeepUploaded(r);
        for (int i = 0; i < obj.Transform.ChildCount; i++) KeepTreeUploaded(obj.Transform.GetChild(i).GameObject);
    }

    private void KeepUploaded(MeshRenderer renderer)
    {
        if (renderer.Mesh is { } mesh) _meshes.Get(mesh, _frame);
        if (renderer.SharedMaterial?.MainTexture is { } texture) _textures.Get(texture, _frame);
    }

    public void Dispose()
    {
        if (ReferenceEquals(UiTextMeasure.MeasureWidth, _measure)) UiTextMeasure.MeasureWidth = null;
        _scene.Dispose();
        _batch.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _lit.Dispose();
        _litWithoutPoints.Dispose();
        _unlit.Dispose();
    }
}
