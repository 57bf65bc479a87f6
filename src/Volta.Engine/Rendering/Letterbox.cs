using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>
/// Where the 540 × 960 reference view sits in a window of another size: scaled as large as fits, centred, with bars
/// on the sides that are left over.
/// </summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public const float ReferenceWidth = Camera.ReferenceWidth;
    public const float ReferenceHeight = Camera.ReferenceHeight;

    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f) return new Letterbox(0f, 0f, 1f);
        float scale = MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
        return new Letterbox((windowWidth - ReferenceWidth * scale) * 0.5f, (windowHeight - ReferenceHeight * scale) * 0.5f, scale);
    }

    public float Width => ReferenceWidth * Scale;
    public float Height => ReferenceHeight * Scale;

    /// <summary>A window point (pixels from the top-left) in reference pixels; points on the bars fall outside 0..540 × 0..960.</summary>
    public Vector2 WindowToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ReferenceToWindow(Vector2 reference) => new(reference.X * Scale + OffsetX, reference.Y * Scale + OffsetY);
}
