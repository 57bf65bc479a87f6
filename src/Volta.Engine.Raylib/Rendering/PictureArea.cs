using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The window pixels the 9:16 picture covers, whole pixels from the window's top-left, and how many of them one
/// reference pixel spans. The world and the interface are drawn straight into this area at the window's resolution.
/// </summary>
public readonly record struct PictureArea(int X, int Y, int Width, int Height, int WindowHeight)
{
    public const int ReferenceWidth = (int)Camera.ReferenceWidth;
    public const int ReferenceHeight = (int)Camera.ReferenceHeight;

    /// <summary>The picture at the reference size, filling a window of exactly that size.</summary>
    public static PictureArea Reference => new(0, 0, ReferenceWidth, ReferenceHeight, ReferenceHeight);

    public static PictureArea Fit(int windowWidth, int windowHeight)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        int x = (int)MathF.Round(box.OffsetX), y = (int)MathF.Round(box.OffsetY);
        int w = Math.Clamp((int)MathF.Round(box.Width), 1, Math.Max(1, windowWidth - x));
        int h = Math.Clamp((int)MathF.Round(box.Height), 1, Math.Max(1, windowHeight - y));
        return new PictureArea(x, y, w, h, Math.Max(1, windowHeight));
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Width / (float)ReferenceWidth;

    /// <summary>
    /// A rectangle in reference pixels as an OpenGL scissor box (window pixels, rows counted from the bottom), kept
    /// inside the picture.
    /// </summary>
    public (int X, int Y, int Width, int Height) ScissorFor(float refX, float refY, float refWidth, float refHeight)
    {
        float s = Scale;
        int x0 = Math.Clamp(X + (int)MathF.Floor(refX * s), X, X + Width);
        int y0 = Math.Clamp(Y + (int)MathF.Floor(refY * s), Y, Y + Height);
        int x1 = Math.Clamp(X + (int)MathF.Ceiling((refX + refWidth) * s), x0, X + Width);
        int y1 = Math.Clamp(Y + (int)MathF.Ceiling((refY + refHeight) * s), y0, Y + Height);
        return (x0, WindowHeight - y1, x1 - x0, y1 - y0);
    }

    /// <summary>The whole picture as a scissor box.</summary>
    public (int X, int Y, int Width, int Height) Scissor => (X, WindowHeight - (Y + Height), Width, Height);

    /// <summary>A reference coordinate moved onto the nearest window pixel edge, so text lands on whole pixels.</summary>
    public float Snap(float reference)
    {
        float s = Scale;
        return MathF.Round(reference * s) / s;
    }
}
