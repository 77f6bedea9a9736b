namespace Hushword.Engine;

/// <summary>
/// A window onto content taller than itself. The content is laid out from the top, as wide as the
/// view and as tall as it needs (a text is measured with the host's fonts), and moves up by
/// <see cref="Offset"/>. The wheel, a drag, and the arrow, page, Home and End keys scroll it.
/// Pair it with a <see cref="RectMask"/> so the content shows only inside the view.
/// </summary>
public sealed class ScrollView : Component, IScrollHandler, IPointerDownHandler, IDragHandler
{
    private float dragFromY;
    private float dragFromOffset;
    private (string Content, float Size, float Width) measured;
    private bool sizedByText;

    /// <summary>The child that scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>A bar that shows which part of the content is in view, spanning the height of its parent (its track).</summary>
    public RectTransform? Thumb { get; set; }

    /// <summary>How far the content is scrolled up, in canvas units, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset { get; private set; }

    /// <summary>The content's height in canvas units: a text's measured height, or else the height the content was given.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Canvas units per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Canvas units per press of an arrow key; a page is the view's height less one step.</summary>
    public float LineStep { get; set; } = 60f;

    /// <summary>Whether the arrow, page, Home and End keys scroll this view.</summary>
    public bool UseKeys { get; set; } = true;

    public float ViewHeight => Transform.WorldRect.Height / NonZero(Transform.WorldScale.Y);

    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewHeight);

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        Layout();
    }

    public void ScrollBy(float delta) => ScrollTo(Offset + delta);

    public void OnScroll(PointerEventData e) => ScrollBy(-e.Scroll * WheelStep);

    public void OnPointerDown(PointerEventData e)
    {
        dragFromY = e.Position.Y;
        dragFromOffset = Offset;
    }

    // The content follows the pointer, as a page pushed with a finger does.
    public void OnDrag(PointerEventData e) => ScrollTo(dragFromOffset - (e.Position.Y - dragFromY) / NonZero(Transform.WorldScale.Y));

    protected internal override void OnEnable()
    {
        Measure();
        Layout();
    }

    protected internal override void Update()
    {
        Measure();
        // Keys scroll only when nothing modal covers the view.
        if (UseKeys && Runtime.Events.IsReachable(GameObject)) Keys(Runtime.Input);
        // Clamps again too: the window or the text may have changed size since the last frame.
        ScrollTo(Offset);
    }

    private void Keys(InputState input)
    {
        float page = MathF.Max(LineStep, ViewHeight - LineStep);
        if (input.GetKeyDown(Key.Down)) ScrollBy(LineStep);
        if (input.GetKeyDown(Key.Up)) ScrollBy(-LineStep);
        if (input.GetKeyDown(Key.PageDown)) ScrollBy(page);
        if (input.GetKeyDown(Key.PageUp)) ScrollBy(-page);
        if (input.GetKeyDown(Key.Home)) ScrollTo(0f);
        if (input.GetKeyDown(Key.End)) ScrollTo(MaxOffset);
    }

    private void Measure()
    {
        if (Content == null) return;
        var text = Content.GameObject.GetComponent<Text>();
        var metrics = Runtime.Services.TextMetrics;
        sizedByText = text != null && metrics != null;
        if (text == null || metrics == null)
        {
            ContentHeight = Content.SizeDelta.Y;
            return;
        }
        float width = Transform.WorldRect.Width / NonZero(Transform.WorldScale.X);
        var key = (text.Content, text.FontSize, width);
        if (key == measured) return;
        measured = key;
        ContentHeight = metrics.PreferredHeight(text, width);
    }

    private void Layout()
    {
        if (Content != null)
        {
            Content.AnchorMin = new(0f, 0f);
            Content.AnchorMax = new(1f, 0f);
            Content.Pivot = new(0f, 0f);
            // A measured text spans at least the view, so its own alignment holds when it is short.
            Content.SizeDelta = new(0f, sizedByText ? MathF.Max(ContentHeight, ViewHeight) : ContentHeight);
            Content.AnchoredPosition = new(0f, -Offset);
        }
        if (Thumb == null) return;
        bool scrolls = MaxOffset > 0f;
        Thumb.GameObject.Parent?.SetActive(scrolls);
        if (!scrolls) return;
        float shown = ViewHeight / ContentHeight;
        float top = Offset / ContentHeight;
        Thumb.Span(0f, top, 1f, top + shown);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
