using System.Numerics;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// What the kept backdrop picture depends on besides its meshes: the view, the fog, the clear colour and its size.
/// The clear colour is kept packed: Raylib's colour type has no equality of its own, so comparing it, as the views are
/// every frame, would box it.
/// </summary>
internal readonly record struct BackdropView(
    Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, Vector4 FogColor, Vector2 FogRange, uint PackedBackground, int Width, int Height)
{
    public BackdropView(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector4 fogColor, Vector2 fogRange, RlColor background, int width, int height)
        : this(view, projection, eye, fogColor, fogRange, Pack(background), width, height)
    {
    }

    public RlColor Background => new((byte)PackedBackground, (byte)(PackedBackground >> 8), (byte)(PackedBackground >> 16), (byte)(PackedBackground >> 24));

    private static uint Pack(RlColor c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
}
