using System.Numerics;

namespace Hushword.Engine;

/// <summary>
/// Position and size of an object inside its parent's rectangle, in canvas units with Y growing
/// downwards. Anchors are fractions of the parent (0,0 its top-left, 1,1 its bottom-right); the
/// pivot is the point of this rectangle that sits at <see cref="AnchoredPosition"/> from the anchor.
/// </summary>
public sealed class RectTransform(GameObject owner)
{
    public GameObject GameObject { get; } = owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the anchors' span (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the pivot from the anchor point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Scale around the pivot; children scale with it.</summary>
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Offset of the top-left corner from the top-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>Offset of the bottom-right corner from the bottom-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta += delta;
            AnchoredPosition += delta * Pivot;
        }
    }

    /// <summary>Stretches over the parent with margins on each side.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new(left, top);
        OffsetMax = new(-right, -bottom);
        return this;
    }

    /// <summary>Anchors over a fraction of the parent: (x0, y0) to (x1, y1), with no extra size.</summary>
    public RectTransform Span(float x0, float y0, float x1, float y1)
    {
        AnchorMin = new(x0, y0);
        AnchorMax = new(x1, y1);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed size with its pivot at an anchor point of the parent plus an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>The rectangle on the canvas, parents' scales included.</summary>
    public Rect WorldRect => Resolve().Rect;

    /// <summary>The product of the scales of this object and its parents.</summary>
    public Vector2 WorldScale => Resolve().Scale;

    internal (Rect Rect, Vector2 Scale) Resolve()
    {
        var parent = GameObject.Parent;
        if (parent == null) return (RootRect(), LocalScale);
        var (p, ps) = parent.Transform.Resolve();
        var parentLocalSize = new Vector2(p.Width / NonZero(ps.X), p.Height / NonZero(ps.Y));
        var size = (AnchorMax - AnchorMin) * parentLocalSize + SizeDelta;
        var pivotLocal = Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parentLocalSize + AnchoredPosition;
        var pivotWorld = p.Position + pivotLocal * ps;
        var scale = ps * LocalScale;
        var worldSize = size * scale;
        var pos = pivotWorld - Pivot * worldSize;
        return (new Rect(pos.X, pos.Y, worldSize.X, worldSize.Y), scale);
    }

    private Rect RootRect()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null) return canvas.CanvasRect;
        var size = SizeDelta;
        var pos = AnchoredPosition - Pivot * size * LocalScale;
        return new Rect(pos.X, pos.Y, size.X * LocalScale.X, size.Y * LocalScale.Y);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
