/*
 * Turns each visible text mesh into textured quads, one per non-blank glyph, written through Rlgl.
 * Draw filters the meshes and sets the blending and depth state; DrawText then measures the whole
 * block before placing anything, because anchor and alignment both depend on its widest line.
 * Layout runs in font pixels with y pointing up, and only Corner converts to local units and then
 * to the world. Measuring and drawing must step through characters, advances and spacing alike, or
 * aligned lines drift.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>Lays text meshes out glyph by glyph as textured quads in the world, fixed in their object's plane or facing the camera.</summary>
internal sealed unsafe class WorldTextDrawer
{
    private readonly FontSet _fonts;

    public WorldTextDrawer(FontSet fonts) => _fonts = fonts;

    /// <summary>Draws the texts the camera sees (all in one batch); returns how many.</summary>
    public int Draw(ComponentList<TextMesh> texts, Camera camera)
    {
        int drawn = 0;
        // Glyph quads still test against depth but don't write it, so the clear parts of a quad
        // can't hide what is drawn later.
        Rlgl.DisableDepthMask();
        RL.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        for (int i = 0; i < texts.Count; i++)
        {
            if (texts[i] is not { } text || !text.ShouldDraw || !camera.SeesLayer(text.GameObject.Layer)) continue;
            DrawText(text, camera);
            drawn++;
        }
        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
        return drawn;
    }

    private void DrawText(TextMesh text, Camera camera)
    {
        RlFont font = _fonts.Font;
        // Turns font pixels into local units, making one line exactly CharacterSize tall.
        float scale = text.CharacterSize / font.BaseSize;
        string value = text.Text;

        // The block's size in font pixels.
        float blockWidth = 0f;
        // The bound is inclusive so that an empty last line counts: "A\n" gives s = 0, then s = 2
        // with an empty span, matching the two lines from CountLines.
        for (int s = 0, e; s <= value.Length; s = e + 1)
        {
            e = value.IndexOf('\n', s);
            if (e < 0) e = value.Length;
            blockWidth = MathF.Max(blockWidth, LineAdvance(font, value.AsSpan(s, e - s)));
        }
        int lineCount = CountLines(value);
        float blockHeight = lineCount * font.BaseSize;

        Matrix4x4 place;
        if (text.Billboard)
        {
            Quaternion facing = camera.Transform.Rotation;
            // Row-vector order: scale, turn, then move. The camera's rotation replaces the
            // object's own, keeping the text parallel to the view.
            place = Matrix4x4.CreateScale(text.Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(text.Transform.Position);
        }
        else place = text.Transform.LocalToWorldMatrix;

        var (ax, ay) = TextMesh.AnchorFraction(text.Anchor);
        float left = -ax * blockWidth;
        // With ay = 0 the block hangs below the origin; with ay = 1 its bottom edge rests on it.
        float top = ay * blockHeight;
        RlColor color = GlConvert.ToRl(text.Color);

        int line = 0;
        for (int s = 0, e; s <= value.Length; s = e + 1, line++)
        {
            e = value.IndexOf('\n', s);
            if (e < 0) e = value.Length;
            ReadOnlySpan<char> chars = value.AsSpan(s, e - s);
            float width = LineAdvance(font, chars);
            // For a 200-wide block and a 120-wide line, the pen starts 0, 80 or 40 past the left
            // edge for left, right or centred text.
            float pen = left + text.Alignment switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => blockWidth - width,
                _ => (blockWidth - width) * 0.5f,
            };
            float lineTop = top - line * font.BaseSize;
            for (int c = 0; c < chars.Length; c++)
            {
                int codepoint = chars[c];
                // A surrogate pair is one glyph, so the extra increment skips its second half.
                if (char.IsHighSurrogate(chars[c]) && c + 1 < chars.Length) codepoint = char.ConvertToUtf32(chars[c], chars[++c]);
                int index = RL.GetGlyphIndex(font, codepoint);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (codepoint != ' ' && codepoint != '\t') Glyph(font, glyph, rec, pen, lineTop, scale, place, color);
                pen += Advance(glyph, rec) + _fonts.Spacing(font.BaseSize);
            }
        }
        Rlgl.SetTexture(0);
    }

    private void Glyph(RlFont font, Raylib_cs.GlyphInfo glyph, RlRectangle rec, float pen, float lineTop, float scale, in Matrix4x4 place, RlColor color)
    {
        // Padding widens the quad and its texture rectangle equally, so the glyph keeps its size:
        // a 20-wide glyph with padding 4 gets a 28-wide quad.
        float pad = font.GlyphPadding;
        float x0 = pen + glyph.OffsetX - pad, x1 = x0 + rec.Width + 2f * pad;
        float y0 = lineTop - (glyph.OffsetY - pad), y1 = y0 - (rec.Height + 2f * pad);
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
        float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        // Set after Begin: starting a new kind of primitive resets the batch's texture to the default one.
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(x0, y0, u0, v0, scale, place);
        Corner(x0, y1, u0, v1, scale, place);
        Corner(x1, y1, u1, v1, scale, place);
        Corner(x1, y0, u1, v0, scale, place);
        Rlgl.End();
    }

    private static void Corner(float x, float y, float u, float v, float scale, in Matrix4x4 place)
    {
        Vector3 p = Vector3.Transform(new Vector3(x * scale, y * scale, 0f), place);
        // Must precede the vertex, which takes the current texture coordinate.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private float LineAdvance(RlFont font, ReadOnlySpan<char> chars)
    {
        float width = 0f;
        int n = 0;
        // Here n counts glyphs, not chars, so a surrogate pair adds one; n glyphs have n - 1 gaps.
        for (int c = 0; c < chars.Length; c++, n++)
        {
            int codepoint = chars[c];
            if (char.IsHighSurrogate(chars[c]) && c + 1 < chars.Length) codepoint = char.ConvertToUtf32(chars[c], chars[++c]);
            int index = RL.GetGlyphIndex(font, codepoint);
            width += Advance(font.Glyphs[index], font.Recs[index]);
        }
        return width + MathF.Max(0, n - 1) * _fonts.Spacing(font.BaseSize);
    }

    private static float Advance(Raylib_cs.GlyphInfo glyph, RlRectangle rec) => glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;

    private static int CountLines(string value)
    {
        int lines = 1;
        foreach (char c in value) if (c == '\n') lines++;
        return lines;
    }
}
