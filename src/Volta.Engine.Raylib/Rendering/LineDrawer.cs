/*
 * Turns each visible line into world-space quads that are widened sideways to the view, and sends
 * them through Raylib's immediate-mode batch. Draw filters the lines and sets depth and blend
 * state around each strip; DrawStrip does the geometry and emits corners through Vertex.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>Draws line renderers as camera-facing strips, one quad per segment, unlit and blended.</summary>
internal sealed class LineDrawer
{
    /// <summary>Draws the lines the camera sees; returns how many, each going out as its own batch.</summary>
    public int Draw(ComponentList<LineRenderer> lines, Camera camera)
    {
        int drawn = 0;
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        // The depth mask is global OpenGL state, so the enable after the loop must run or later
        // draws would write no depth.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i] is not { } line || !line.ShouldDraw || !camera.SeesLayer(line.GameObject.Layer)) continue;
            RL.BeginBlendMode(line.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            DrawStrip(line, camera.Orthographic, eye, forward);
            RL.EndBlendMode();
            drawn++;
        }
        Rlgl.EnableDepthMask();
        return drawn;
    }

    private static void DrawStrip(LineRenderer line, bool orthographic, Vector3 eye, Vector3 forward)
    {
        int count = line.PositionCount;
        float total = 0f;
        // The whole length is needed first, because width and colour follow distance walked, not
        // point number. With points at 0, 1 and 4 the second segment runs from t = 0.25 to 1. Zero
        // or one point gives 0 and returns before position 0 is read.
        for (int p = 1; p < count; p++) total += Vector3.Distance(line.GetWorldPosition(p - 1), line.GetWorldPosition(p));
        if (total <= 0f) return;

        float walked = 0f;
        Vector3 a = line.GetWorldPosition(0);
        for (int p = 1; p < count; p++)
        {
            Vector3 b = line.GetWorldPosition(p);
            Vector3 along = b - a;
            float length = along.Length();
            if (length <= 1e-6f) { a = b; continue; }
            float t0 = walked / total, t1 = (walked + length) / total;
            walked += length;

            // An orthographic camera's view rays are parallel, so one direction serves every
            // segment.
            Vector3 toEye = orthographic ? -forward : eye - (a + b) * 0.5f;
            Vector3 side = Vector3.Cross(along, toEye);
            // A segment pointing at the eye has no sideways direction, and normalizing a zero
            // vector would give NaN. Its length is already in walked, so later segments keep their
            // t.
            if (side.LengthSquared() < 1e-12f) { a = b; continue; }
            side = Vector3.Normalize(side) * 0.5f;
            Vector3 sa = side * Lerp(line.StartWidth, line.EndWidth, t0);
            Vector3 sb = side * Lerp(line.StartWidth, line.EndWidth, t1);
            RlColor ca = GlConvert.ToRl(Color.Lerp(line.StartColor, line.EndColor, t0));
            RlColor cb = GlConvert.ToRl(Color.Lerp(line.StartColor, line.EndColor, t1));

            // Makes room for the quad's six vertices before Begin, so a flush cannot split it.
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Vertex(a - sa, ca); Vertex(a + sa, ca); Vertex(b + sb, cb);
            Vertex(a - sa, ca); Vertex(b + sb, cb); Vertex(b - sb, cb);
            Rlgl.End();
            a = b;
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, RlColor c)
    {
        // Vertex3f stores the vertex with the current colour and texture coordinate, so it comes
        // last.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
