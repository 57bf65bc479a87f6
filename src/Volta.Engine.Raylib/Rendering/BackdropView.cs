using System.Numerics;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>What the kept backdrop picture depends on besides its meshes: the view, the fog, the clear colour and its size.</summary>
internal readonly record struct BackdropView(
    Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, Vector4 FogColor, Vector2 FogRange, RlColor Background, int Width, int Height);
