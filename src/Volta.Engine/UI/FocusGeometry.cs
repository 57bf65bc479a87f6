using System.Numerics;

namespace Volta.Engine.UI;

/// <summary>Where a focus step lands among buttons laid out on screen.</summary>
internal static class FocusGeometry
{
    /// <summary>How much a sideways gap counts against a button in the direction of the step.</summary>
    private const float GapWeight = 2f;
    /// <summary>Between buttons equally in line, the one whose centre is nearer the line wins.</summary>
    private const float CentreWeight = 0.1f;

    /// <summary>
    /// The index in <paramref name="rects"/> a step from <paramref name="from"/> lands on; -1 when there is nowhere to go.
    /// Next and previous go through the list in order, wrapping at its ends. A direction goes to the nearest button
    /// beyond the current one's edge that way, those in line with it (sharing some of its width for up and down, of its
    /// height for left and right) before any other, and among the others a sideways gap counts twice as far; with none,
    /// it wraps to the farthest one in line the other way, and stays put when there is none.
    /// </summary>
    public static int Pick(IReadOnlyList<ScreenRect> rects, int from, FocusMove move)
    {
        int count = rects.Count;
        if (count == 0) return -1;
        if (from < 0 || from >= count) return 0;
        switch (move)
        {
            case FocusMove.Next: return (from + 1) % count;
            case FocusMove.Previous: return (from - 1 + count) % count;
        }

        var direction = move switch
        {
            FocusMove.Up => new Vector2(0f, -1f),
            FocusMove.Down => new Vector2(0f, 1f),
            FocusMove.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        var current = rects[from];
        float reach = direction.X == 0f ? current.Height * 0.5f : current.Width * 0.5f;
        var centre = current.Center;

        int ahead = -1, behind = -1;
        bool aheadInLine = false;
        float aheadScore = float.PositiveInfinity, behindScore = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            if (i == from) continue;
            var offset = rects[i].Center - centre;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + GapWeight * Gap(current, rects[i], direction) + CentreWeight * across;
            bool inLine = InLine(current, rects[i], direction);
            if (along >= reach)
            {
                if (aheadInLine && !inLine) continue;
                if (inLine && !aheadInLine || score < aheadScore) { ahead = i; aheadScore = score; aheadInLine = inLine; }
            }
            else if (along <= -reach && inLine && score < behindScore) { behind = i; behindScore = score; }
        }
        return ahead >= 0 ? ahead : behind;
    }


    /// <summary>How far apart the two are across the step; 0 when they share some of it.</summary>
    private static float Gap(ScreenRect a, ScreenRect b, Vector2 direction) => direction.X == 0f
        ? MathF.Max(0f, MathF.Max(a.X - b.Right, b.X - a.Right))
        : MathF.Max(0f, MathF.Max(a.Y - b.Bottom, b.Y - a.Bottom));

    private static bool InLine(ScreenRect a, ScreenRect b, Vector2 direction) =>
        direction.X == 0f ? a.X < b.Right && b.X < a.Right : a.Y < b.Bottom && b.Y < a.Bottom;
}
