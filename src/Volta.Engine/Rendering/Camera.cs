using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fills the picture with <see cref="Camera.BackgroundColor"/> first.</summary>
    SolidColor,
    /// <summary>Keeps what earlier cameras drew and only forgets their depth, so this camera draws on top.</summary>
    DepthOnly,
    /// <summary>Clears nothing.</summary>
    Nothing,
}

/// <summary>
/// A view into the world from the object's placement, looking along its forward (+z) with its up (+y) up.
/// The picture is always the 540 × 960 reference view. Viewport points run 0..1 from the bottom-left; screen points
/// are reference pixels from the top-left, as pointer positions are. Cameras draw in rising <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;
    public const float Aspect = ReferenceWidth / ReferenceHeight;
    public const string MainCameraTag = "MainCamera";

    public bool Enabled { get; set; } = true;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.08f, 0.1f, 0.2f);

    /// <summary>
    /// Meshes whose nearest point lies at least this far along the view are the backdrop: a renderer may keep one
    /// picture of them and draw that instead, redrawing it only when one of them, or the view, changes. It must lie
    /// behind everything that moves on its own each frame. 0 (the default) keeps no such picture.
    /// </summary>
    public float BackdropDistance { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool IsActiveAndEnabled => Enabled && GameObject.IsLive && !GameObject.IsRemovalPending && GameObject.ActiveInHierarchy;

    public bool SeesLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>World to camera space: x right, y up, z forward (left-handed).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Camera to world, without the object's scale.</summary>
    public Matrix4x4 CameraToWorld => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Frustum Frustum => Frustum.FromViewProjection(ViewProjectionMatrix);

    /// <summary>Whether any part of the box may be in view.</summary>
    public bool IsVisible(Bounds bounds) => Frustum.Intersects(bounds);

    /// <summary>x, y from 0 (left, bottom) to 1 (right, top); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, ViewMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(local, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, local.Z);
    }

    /// <summary>Reference pixels from the top-left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        return new Vector3(v.X * ReferenceWidth, (1f - v.Y) * ReferenceHeight, v.Z);
    }

    /// <summary>The world point at viewport x, y and <paramref name="viewport"/>.Z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector2 half = HalfExtentAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * half.X, (viewport.Y * 2f - 1f) * half.Y, viewport.Z);
        return Vector3.Transform(local, CameraToWorld);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>From the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Vector3 start = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        Vector3 direction = Orthographic ? Transform.Forward : start - Transform.Position;
        return new Ray(start, direction);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 v = ScreenToViewport(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    private static Vector3 ScreenToViewport(Vector3 screen) =>
        new(screen.X / ReferenceWidth, 1f - screen.Y / ReferenceHeight, screen.Z);

    /// <summary>Half the width and height of the view at <paramref name="distance"/> in front of the camera.</summary>
    private Vector2 HalfExtentAt(float distance)
    {
        float halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathF.PI / 360f) * distance;
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
