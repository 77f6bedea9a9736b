using Hushword.Engine;

namespace Hushword.Desktop.Rendering;

/// <summary>
/// Where a new draw list differs from the one painted last: the rectangle a frame must repaint.
/// Pure, so the rule is tested without a window.
/// </summary>
internal static class RepaintArea
{
    /// <summary>
    /// The rectangle covering every command that differs from the one at its place in the list
    /// painted last (where it was and where it is); null when none does.
    /// </summary>
    public static Rect? Changed(IReadOnlyList<DrawCommand> painted, IReadOnlyList<DrawCommand> commands, ITextMeasure measure)
    {
        Rect? dirty = null;
        int n = Math.Max(commands.Count, painted.Count);
        for (int i = 0; i < n; i++)
        {
            bool inNew = i < commands.Count, inOld = i < painted.Count;
            if (inNew && inOld && commands[i].Equals(painted[i])) continue;
            if (inNew) dirty = Union(dirty, Bounds(commands[i], measure));
            if (inOld) dirty = Union(dirty, Bounds(painted[i], measure));
        }
        return dirty;
    }

    /// <summary>Everything a command may touch: its rectangle, or a text's lines with room for every glyph's overhang, within its mask.</summary>
    public static Rect Bounds(in DrawCommand c, ITextMeasure measure)
    {
        var r = c.Pixels;
        if (c.Kind == DrawKind.Text && c.Text is { } block)
        {
            float lineHeight = measure.LineHeight(block.FontSize, block.Bold);
            float pad = MathF.Ceiling(block.FontSize * 0.5f) + 2f;
            var lines = block.Lines;
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                r = Union(r, new Rect(line.X - pad, line.Y - pad, line.Width + 2 * pad, lineHeight + 2 * pad));
            }
        }
        else
        {
            // Antialiased edges and rotated arc strips reach a little past the rectangle.
            r = new Rect(r.X - 2f, r.Y - 2f, r.Width + 4f, r.Height + 4f);
        }
        return c.Clip is { } clip ? DrawList.Intersect(r, clip) : r;
    }

    public static Rect Union(Rect? a, Rect b)
    {
        if (b.Width <= 0f || b.Height <= 0f) return a ?? b;
        if (a is not { } r || r.Width <= 0f || r.Height <= 0f) return b;
        float x0 = MathF.Min(r.X, b.X), y0 = MathF.Min(r.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(r.Right, b.Right) - x0, MathF.Max(r.Bottom, b.Bottom) - y0);
    }

    /// <summary>The rectangle grown out to whole pixels.</summary>
    public static Rect Whole(Rect r)
    {
        float x0 = MathF.Floor(r.X), y0 = MathF.Floor(r.Y);
        return new Rect(x0, y0, MathF.Ceiling(r.Right) - x0, MathF.Ceiling(r.Bottom) - y0);
    }
}
