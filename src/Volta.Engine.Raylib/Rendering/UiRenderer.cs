using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Draws the interface's command list in reference pixels, rasterized at the window's resolution: rounded panels with
/// borders, pictures with their fill cuts, and text in the interface font rendered at its shown size. Rotated commands
/// turn around their centre; clipped ones go through the scissor test inside the picture's own box.
/// </summary>
internal sealed class UiRenderer
{
    private const float LineSpacing = 1.15f;

    private readonly FontSet _fonts;
    private readonly GpuTextureCache _textures;
    private readonly List<UiDrawCommand> _commands = new(256);
    private readonly Vector2[] _fan = new Vector2[8];
    private RlTexture _white;
    private PictureArea _area = PictureArea.Reference;
    private bool _clipping;
    private RectI _clip;

    private readonly record struct RectI(int X, int Y, int W, int H)
    {
        public static RectI From(Vector2 position, Vector2 size)
        {
            int x0 = (int)MathF.Floor(position.X), y0 = (int)MathF.Floor(position.Y);
            int x1 = (int)MathF.Ceiling(position.X + size.X), y1 = (int)MathF.Ceiling(position.Y + size.Y);
            return new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }

        public RectI Intersect(RectI o)
        {
            int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
            int x1 = Math.Min(X + W, o.X + o.W), y1 = Math.Min(Y + H, o.Y + o.H);
            return new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    public UiRenderer(FontSet fonts, GpuTextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
    }

    public int CommandCount => _commands.Count;

    /// <summary>
    /// Batches the last frame's interface went out in: Raylib sends its 2D batch whenever the picture or the clip
    /// changes, so this counts those changes.
    /// </summary>
    public int Batches { get; private set; }

    public void Draw(UiSystem ui, int frame, PictureArea area)
    {
        _area = area;
        _commands.Clear();
        Batches = 0;
        ui.BuildDrawList(_commands);
        if (_commands.Count == 0) return;
        uint lastPicture = uint.MaxValue;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var command in _commands)
        {
            SetClip(command.HasClip, command.HasClip ? RectI.From(command.ClipPosition, command.ClipSize) : default);
            uint picture = PictureOf(command, frame);
            if (picture != lastPicture) { Batches++; lastPicture = picture; }
            bool turned = command.Rotation != 0f;
            Vector2 origin = command.Position;
            if (turned)
            {
                Vector2 centre = command.Position + command.Size * 0.5f;
                Rlgl.PushMatrix();
                Rlgl.Translatef(centre.X, centre.Y, 0f);
                Rlgl.Rotatef(command.Rotation, 0f, 0f, 1f);
                origin = -command.Size * 0.5f;
            }
            switch (command.Kind)
            {
                case UiDrawKind.Rect: DrawRect(command, origin, turned); break;
                case UiDrawKind.Image: DrawImage(command, origin, frame); break;
                case UiDrawKind.Text: DrawText(command, origin); break;
                case UiDrawKind.FocusRing: DrawFocusRing(command, origin); break;
            }
            if (turned) Rlgl.PopMatrix();
        }
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawRect(in UiDrawCommand c, Vector2 origin, bool turned)
    {
        if (c.FillMethod != FillMethod.None && c.FillAmount < 1f)
        {
            if (c.FillAmount <= 0f) return;
            if (c.FillMethod == FillMethod.Radial360)
            {
                Radial(_white, new RlRectangle(0, 0, 1, 1), origin, c.Size, c.FillAmount, GlConvert.ToRl(c.Color));
                return;
            }
            var (at, size, _, _) = Cut(c, origin, new Vector2(1, 1));
            if (c.CornerRadius <= 0f || turned)
            {
                RL.DrawRectangleRec(new RlRectangle(at, size), GlConvert.ToRl(c.Color));
                return;
            }
            // A rounded bar keeps its rounded ends: draw it whole, cut by the scissor.
            bool wasClipping = _clipping;
            RectI previous = _clip;
            RectI cut = RectI.From(at, size);
            SetClip(true, wasClipping ? cut.Intersect(previous) : cut);
            Panel(c, origin);
            SetClip(wasClipping, previous);
            return;
        }
        Panel(c, origin);
    }

    private void Panel(in UiDrawCommand c, Vector2 origin)
    {
        float border = c.BorderColor.A > 0f ? MathF.Max(0f, c.BorderWidth) : 0f;
        border = MathF.Min(border, MathF.Min(c.Size.X, c.Size.Y) * 0.5f);
        // The border lies inside the rectangle: the fill covers what is left, and Raylib draws outlines outwards.
        var inner = new RlRectangle(origin.X + border, origin.Y + border, c.Size.X - 2f * border, c.Size.Y - 2f * border);
        float radius = MathF.Max(0f, c.CornerRadius - border);
        float roundness = Roundness(radius, inner.Width, inner.Height);
        int segments = CornerSegments(radius * _area.Scale);
        if (c.Color.A > 0f && inner.Width > 0f && inner.Height > 0f)
        {
            if (roundness > 0f) RL.DrawRectangleRounded(inner, roundness, segments, GlConvert.ToRl(c.Color));
            else RL.DrawRectangleRec(inner, GlConvert.ToRl(c.Color));
        }
        if (border > 0f)
        {
            if (roundness > 0f) RL.DrawRectangleRoundedLinesEx(inner, roundness, segments, border, GlConvert.ToRl(c.BorderColor));
            else RL.DrawRectangleLinesEx(new RlRectangle(origin.X, origin.Y, c.Size.X, c.Size.Y), border, GlConvert.ToRl(c.BorderColor));
        }
    }

    /// <summary>A crisp outline just inside the rectangle and a soft glow, twice as wide, around it.</summary>
    private static void DrawFocusRing(in UiDrawCommand c, Vector2 origin)
    {
        float width = MathF.Max(1f, c.BorderWidth);
        for (int layer = 0; layer < 2; layer++)
        {
            float grow = layer == 0 ? width : 0f;
            float line = layer == 0 ? width * 2f : width;
            var rect = new RlRectangle(origin.X - grow + line, origin.Y - grow + line, c.Size.X + 2f * (grow - line), c.Size.Y + 2f * (grow - line));
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            float roundness = Roundness(MathF.Max(0f, c.CornerRadius + grow - line), rect.Width, rect.Height);
            var colour = GlConvert.ToRl(layer == 0 ? c.Color : c.BorderColor);
            if (roundness > 0f) RL.DrawRectangleRoundedLinesEx(rect, roundness, 0, line, colour);
            else RL.DrawRectangleLinesEx(new RlRectangle(rect.X - line, rect.Y - line, rect.Width + 2f * line, rect.Height + 2f * line), line, colour);
        }
    }

    private void DrawImage(in UiDrawCommand c, Vector2 origin, int frame)
    {
        if (c.Texture is null) { DrawRect(c, origin, c.Rotation != 0f); return; }
        RlTexture texture = _textures.Get(c.Texture, frame);
        var full = new Vector2(texture.Width, texture.Height);
        RlColor tint = GlConvert.ToRl(c.Color);
        if (c.FillMethod != FillMethod.None && c.FillAmount < 1f)
        {
            if (c.FillAmount <= 0f) return;
            if (c.FillMethod == FillMethod.Radial360)
            {
                Radial(texture, new RlRectangle(0, 0, full.X, full.Y), origin, c.Size, c.FillAmount, tint);
                return;
            }
            var (at, size, srcAt, srcSize) = Cut(c, origin, full);
            RL.DrawTexturePro(texture, new RlRectangle(srcAt, srcSize), new RlRectangle(at, size), Vector2.Zero, 0f, tint);
            return;
        }
        RL.DrawTexturePro(texture, new RlRectangle(0, 0, full.X, full.Y), new RlRectangle(origin, c.Size), Vector2.Zero, 0f, tint);
    }

    private void DrawText(in UiDrawCommand c, Vector2 origin)
    {
        ReadOnlySpan<char> text = c.Characters.Span;
        if (text.IsEmpty || c.FontSize <= 0f) return;
        float size = c.FontSize;
        float scale = _area.Scale;
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        float height = size + (lines - 1) * size * LineSpacing;
        float y = c.Size.Y > 0f ? origin.Y + (c.Size.Y - height) * 0.5f : origin.Y;
        RlColor color = GlConvert.ToRl(c.Color);

        for (int s = 0, e; s <= text.Length; s = e + 1)
        {
            e = text[s..].IndexOf('\n');
            e = e < 0 ? text.Length : s + e;
            ReadOnlySpan<char> line = text[s..e];
            float width = c.Align == TextAlign.Left ? 0f : _fonts.ShownLineWidth(line, size, scale);
            float x = c.Align switch
            {
                TextAlign.Left => origin.X,
                TextAlign.Right => origin.X + c.Size.X - width,
                _ => origin.X + (c.Size.X - width) * 0.5f,
            };
            _fonts.DrawLine(line, new Vector2(_area.Snap(x), _area.Snap(y)), size, scale, color);
            y += size * LineSpacing;
        }
    }

    /// <summary>The kept part of a horizontally (from the left) or vertically (from the bottom) filled rectangle and of its picture.</summary>
    private static (Vector2 At, Vector2 Size, Vector2 SourceAt, Vector2 SourceSize) Cut(in UiDrawCommand c, Vector2 origin, Vector2 source)
    {
        float f = Math.Clamp(c.FillAmount, 0f, 1f);
        if (c.FillMethod == FillMethod.Vertical)
        {
            float h = c.Size.Y * f, sh = source.Y * f;
            return (new Vector2(origin.X, origin.Y + c.Size.Y - h), new Vector2(c.Size.X, h), new Vector2(0, source.Y - sh), new Vector2(source.X, sh));
        }
        return (origin, new Vector2(c.Size.X * f, c.Size.Y), Vector2.Zero, new Vector2(source.X * f, source.Y));
    }

    /// <summary>A clock-hand cut: from the top centre, clockwise, over <paramref name="amount"/> of a full turn.</summary>
    private void Radial(RlTexture texture, RlRectangle source, Vector2 origin, Vector2 size, float amount, RlColor tint)
    {
        int count = RadialOutline.Build(size, Math.Clamp(amount, 0f, 1f), _fan);
        Vector2 centre = size * 0.5f;
        for (int i = 0; i + 1 < count; i++)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            // Set after Begin: starting a new kind of primitive resets the batch's texture to the default one.
            Rlgl.SetTexture(texture.Id);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            Corner(centre, origin, size, source, texture);
            Corner(_fan[i], origin, size, source, texture);
            Corner(_fan[i + 1], origin, size, source, texture);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 local, Vector2 origin, Vector2 size, RlRectangle source, RlTexture texture)
    {
        float u = (source.X + local.X / size.X * source.Width) / texture.Width;
        float v = (source.Y + local.Y / size.Y * source.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(origin.X + local.X, origin.Y + local.Y);
    }

    /// <summary>The texture a command draws from, for counting batches.</summary>
    private uint PictureOf(in UiDrawCommand c, int frame) => c.Kind switch
    {
        UiDrawKind.Text => _fonts.ShownFont(c.FontSize, _area.Scale).Texture.Id,
        UiDrawKind.Image when c.Texture is not null => _textures.Get(c.Texture, frame).Id,
        _ => _white.Id,
    };

    /// <summary>Cuts drawing to <paramref name="rect"/> (reference pixels), or back to the whole picture when off.</summary>
    private void SetClip(bool on, RectI rect)
    {
        if (on == _clipping && (!on || rect == _clip)) return;
        Batches++;
        Rlgl.DrawRenderBatchActive();
        _clipping = on;
        _clip = rect;
        var (x, y, w, h) = on ? _area.ScissorFor(rect.X, rect.Y, rect.W, rect.H) : _area.Scissor;
        Rlgl.Scissor(x, y, w, h);
    }

    /// <summary>
    /// Segments per rounded corner: Raylib's own rule (at most half a pixel off the true arc) applied to the radius in
    /// window pixels. Raylib picks its own below four, so four is the least.
    /// </summary>
    private static int CornerSegments(float radiusPixels)
    {
        if (radiusPixels <= 1f) return 4;
        float step = MathF.Acos(2f * MathF.Pow(1f - 0.5f / radiusPixels, 2f) - 1f);
        return Math.Max(4, (int)(MathF.Ceiling(2f * MathF.PI / step) / 4f));
    }

    private static float Roundness(float radius, float w, float h)
    {
        float shorter = MathF.Min(w, h);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }
}
