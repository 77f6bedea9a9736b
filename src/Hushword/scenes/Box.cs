using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Where an element sits in its parent, as the rect transform holds it: each edge is a fraction of
/// the parent's size plus an offset in canvas units. Boxes are cut into smaller boxes (bands, rows,
/// columns, grids) without knowing the parent's size, so one description serves every window.
/// </summary>
public readonly record struct Box(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    /// <summary>The whole parent.</summary>
    public static readonly Box All = Of(0, 0, 1, 1);

    /// <summary>A fraction of the parent, from (x0, y0) at the top left to (x1, y1).</summary>
    public static Box Of(float x0, float y0, float x1, float y1) => new(new(x0, y0), new(x1, y1), Vector2.Zero, Vector2.Zero);

    /// <summary>The same margin on every side.</summary>
    public Box Inset(float all) => Inset(all, all, all, all);

    public Box Inset(float horizontal, float vertical) => Inset(horizontal, vertical, horizontal, vertical);

    public Box Inset(float left, float top, float right, float bottom) =>
        this with { OffsetMin = OffsetMin + new Vector2(left, top), OffsetMax = OffsetMax - new Vector2(right, bottom) };

    /// <summary>A band of fixed height along the top edge.</summary>
    public Box Top(float height) => this with { AnchorMax = new(AnchorMax.X, AnchorMin.Y), OffsetMax = new(OffsetMax.X, OffsetMin.Y + height) };

    public Box Bottom(float height) => this with { AnchorMin = new(AnchorMin.X, AnchorMax.Y), OffsetMin = new(OffsetMin.X, OffsetMax.Y - height) };

    public Box Left(float width) => this with { AnchorMax = new(AnchorMin.X, AnchorMax.Y), OffsetMax = new(OffsetMin.X + width, OffsetMax.Y) };

    public Box Right(float width) => this with { AnchorMin = new(AnchorMax.X, AnchorMin.Y), OffsetMin = new(OffsetMax.X - width, OffsetMin.Y) };

    /// <summary>What is left below a top band of <paramref name="height"/> units.</summary>
    public Box Below(float height) => Inset(0, height, 0, 0);

    /// <summary>A part of the box across its width, from <paramref name="from"/> to <paramref name="to"/> (fractions of the width).</summary>
    public Box Across(float from, float to) => Part(horizontal: true, from, to);

    /// <summary>A part of the box down its height, from <paramref name="from"/> to <paramref name="to"/> (fractions of the height).</summary>
    public Box Down(float from, float to) => Part(horizontal: false, from, to);

    /// <summary>The middle <paramref name="fraction"/> of the box's width.</summary>
    public Box Middle(float fraction) => Across((1 - fraction) / 2, (1 + fraction) / 2);

    /// <summary>A box of fixed size in the middle.</summary>
    public Box Centered(float width, float height)
    {
        var mid = (AnchorMin + AnchorMax) / 2;
        var offset = (OffsetMin + OffsetMax) / 2;
        var half = new Vector2(width, height) / 2;
        return new Box(mid, mid, offset - half, offset + half);
    }

    /// <summary>Cells side by side, <paramref name="gap"/> units apart; each takes a fixed width or a share of what is left.</summary>
    public Box[] Row(float gap, params Cell[] cells) => Split(horizontal: true, gap, cells);

    /// <summary>Cells one under the other, <paramref name="gap"/> units apart.</summary>
    public Box[] Column(float gap, params Cell[] cells) => Split(horizontal: false, gap, cells);

    /// <summary><paramref name="count"/> equal cells side by side.</summary>
    public Box[] Row(int count, float gap) => Row(gap, Equal(count));

    /// <summary><paramref name="count"/> equal cells one under the other.</summary>
    public Box[] Column(int count, float gap) => Column(gap, Equal(count));

    /// <summary>A grid of equal cells, row by row from the top left: cell (column c, row r) is at [r * columns + c].</summary>
    public Box[] Grid(int columns, int rows, float gapX, float gapY) =>
        [.. Column(rows, gapY).SelectMany(row => row.Row(columns, gapX))];

    /// <summary>Applies the box to a transform.</summary>
    public void ApplyTo(RectTransform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        t.Span(AnchorMin.X, AnchorMin.Y, AnchorMax.X, AnchorMax.Y);
        t.OffsetMin = OffsetMin;
        t.OffsetMax = OffsetMax;
    }

    private static Cell[] Equal(int count) => [.. Enumerable.Repeat(Cell.Share(1), Math.Max(0, count))];

    // Every edge is parent size × fraction + offset, so the cells' edges are too: the space left for
    // the shared cells is the box's own extent less the gaps and the fixed cells.
    private Box[] Split(bool horizontal, float gap, Cell[] cells)
    {
        int axis = horizontal ? 0 : 1;
        var start = new Edge(Get(AnchorMin, axis), Get(OffsetMin, axis));
        var end = new Edge(Get(AnchorMax, axis), Get(OffsetMax, axis));
        float fixedTotal = cells.Sum(c => c.Fixed);
        float shares = cells.Sum(c => c.Weight);
        var free = end - start - new Edge(0, gap * Math.Max(0, cells.Length - 1) + fixedTotal);
        var result = new Box[cells.Length];
        var at = start;
        for (int i = 0; i < cells.Length; i++)
        {
            var size = new Edge(0, cells[i].Fixed) + (shares > 0 ? free * (cells[i].Weight / shares) : new Edge(0, 0));
            var next = at + size;
            result[i] = Between(horizontal, at, next);
            at = next + new Edge(0, gap);
        }
        return result;
    }

    private Box Part(bool horizontal, float from, float to)
    {
        int axis = horizontal ? 0 : 1;
        var start = new Edge(Get(AnchorMin, axis), Get(OffsetMin, axis));
        var extent = new Edge(Get(AnchorMax, axis), Get(OffsetMax, axis)) - start;
        return Between(horizontal, start + extent * from, start + extent * to);
    }

    /// <summary>This box with its edges along one axis moved to <paramref name="a"/> and <paramref name="b"/>.</summary>
    private Box Between(bool horizontal, Edge a, Edge b) => horizontal
        ? new Box(new(a.Fraction, AnchorMin.Y), new(b.Fraction, AnchorMax.Y), new(a.Offset, OffsetMin.Y), new(b.Offset, OffsetMax.Y))
        : new Box(new(AnchorMin.X, a.Fraction), new(AnchorMax.X, b.Fraction), new(OffsetMin.X, a.Offset), new(OffsetMax.X, b.Offset));

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>A position along one axis: the parent's size times a fraction, plus an offset.</summary>
    private readonly record struct Edge(float Fraction, float Offset)
    {
        public static Edge operator +(Edge a, Edge b) => new(a.Fraction + b.Fraction, a.Offset + b.Offset);

        public static Edge operator -(Edge a, Edge b) => new(a.Fraction - b.Fraction, a.Offset - b.Offset);

        public static Edge operator *(Edge a, float k) => new(a.Fraction * k, a.Offset * k);
    }
}

/// <summary>A cell of a row or column: a fixed size in canvas units, or a share of the room left over.</summary>
public readonly record struct Cell(float Fixed, float Weight)
{
    public static Cell Units(float size) => new(size, 0);

    public static Cell Share(float weight) => new(0, weight);

    /// <summary>A bare number is a share.</summary>
    public static implicit operator Cell(float weight) => Share(weight);
}

/// <summary>Placing elements with boxes: once for both orientations, or a box for each side by side.</summary>
public static class LayoutKit
{
    /// <summary>Places an element by one box in landscape and another in portrait, and again whenever the window flips.</summary>
    public static T Place<T>(this T c, Box landscape, Box portrait) where T : Component
    {
        ArgumentNullException.ThrowIfNull(c);
        c.GameObject.Place(landscape, portrait);
        return c;
    }

    public static T Place<T>(this T c, Box both) where T : Component => c.Place(both, both);

    public static GameObject Place(this GameObject o, Box landscape, Box portrait)
    {
        ArgumentNullException.ThrowIfNull(o);
        var placement = o.GetComponent<Placement>() ?? o.AddComponent<Placement>();
        placement.landscape = landscape;
        placement.portrait = portrait;
        placement.Apply();
        return o;
    }

    public static GameObject Place(this GameObject o, Box both) => o.Place(both, both);

    // Cells taken apart by name: var (card, side) = box.Row(24, 0.6f, 0.4f).
    public static void Deconstruct(this Box[] cells, out Box a, out Box b) => (a, b) = (Take(cells, 2), cells[1]);

    public static void Deconstruct(this Box[] cells, out Box a, out Box b, out Box c) => (a, b, c) = (Take(cells, 3), cells[1], cells[2]);

    public static void Deconstruct(this Box[] cells, out Box a, out Box b, out Box c, out Box d) =>
        (a, b, c, d) = (Take(cells, 4), cells[1], cells[2], cells[3]);

    public static void Deconstruct(this Box[] cells, out Box a, out Box b, out Box c, out Box d, out Box e) =>
        (a, b, c, d, e) = (Take(cells, 5), cells[1], cells[2], cells[3], cells[4]);

    public static void Deconstruct(this Box[] cells, out Box a, out Box b, out Box c, out Box d, out Box e, out Box f) =>
        (a, b, c, d, e, f) = (Take(cells, 6), cells[1], cells[2], cells[3], cells[4], cells[5]);

    private static Box Take(Box[] cells, int count)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (cells.Length != count) throw new ArgumentException($"{cells.Length} cells taken apart as {count}.", nameof(cells));
        return cells[0];
    }

    /// <summary>
    /// Grows the texts under an element by <paramref name="scale"/> in a portrait window, where the
    /// canvas is much taller (best fit still keeps each inside its box).
    /// </summary>
    public static GameObject ScaleTextInPortrait(this GameObject o, float scale = 1.5f)
    {
        ArgumentNullException.ThrowIfNull(o);
        o.AddComponent<Responsive>(r => r.portraitTextScale = scale);
        return o;
    }
}
