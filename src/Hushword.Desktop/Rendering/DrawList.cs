using Hushword.Engine;

namespace Hushword.Desktop.Rendering;

internal enum DrawKind
{
    Solid,
    Sprite,
    Text,

    /// <summary>A rounded outline of <see cref="DrawCommand.Thickness"/> pixels drawn inside its rectangle.</summary>
    Ring,
}

/// <summary>
/// One thing to paint, in window pixels. Source is the part of the sprite to show, as fractions of
/// its width and height (a fill crops it). Clip, when set, is the only part of the window it may paint.
/// </summary>
internal readonly record struct DrawCommand(DrawKind Kind, Rect Pixels, Color Color, float CornerRadius = 0f, Sprite? Sprite = null, Rect Source = default, TextBlock? Text = null, float Thickness = 0f, Rect? Clip = null);

/// <summary>
/// Turns the runtime's UI tree into the list of things to paint: roots in draw order, then each
/// object's graphics, then its children depth-first, so later siblings land on top. Built in
/// Update, so Draw only paints; its fingerprint tells the frame pacer whether anything changed.
/// </summary>
internal sealed class DrawList(ITextMeasure measure)
{
    private readonly List<DrawCommand> commands = [];
    private readonly Dictionary<TextRequest, TextBlock> layouts = [];
    private readonly Dictionary<TextRequest, TextBlock> nextLayouts = [];

    /// <summary>The keyboard focus ring: thick and bright enough to find across a living room.</summary>
    public static readonly Color FocusRingColor = new(0.3f, 0.88f, 1f);

    public const float FocusRingThickness = 4f;

    /// <summary>Pixels between the control's edge and the ring, so the ring never hides the control's own edge.</summary>
    public const float FocusRingGap = 3f;

    private GameObject? ringed;

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Changes whenever what would be painted changes.</summary>
    public int Fingerprint { get; private set; }

    public void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        commands.Clear();
        var events = runtime.Events;
        // The ring shows only for focus the player gave with the keyboard; a pointer press takes it away.
        ringed = events.FocusVisible ? events.FocusTarget?.GameObject : null;
        var roots = runtime.RootsInDrawOrder();
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (!root.ActiveInHierarchy) continue;
            float scale = root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
            Visit(root, scale, null);
        }
        // Only layouts used this frame are kept: a changing countdown doesn't pile up old ones.
        layouts.Clear();
        foreach (var (key, block) in nextLayouts) layouts[key] = block;
        nextLayouts.Clear();
        Fingerprint = ComputeFingerprint();
    }

    private void Visit(GameObject obj, float scale, Rect? clip)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) Add(g, obj.Transform.WorldRect, scale, clip);
        }
        // A mask narrows what its children may paint to its own rectangle.
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var own = Scale(obj.Transform.WorldRect, scale);
            clip = clip is { } outer ? Intersect(outer, own) : own;
            if (clip.Value.Width <= 0f || clip.Value.Height <= 0f) return;
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], scale, clip);
        if (obj == ringed) AddFocusRing(obj, scale, clip);
    }

    /// <summary>The ring around the focused control, just outside its rounded rectangle, over its content.</summary>
    private void AddFocusRing(GameObject obj, float scale, Rect? clip)
    {
        var rect = Scale(obj.Transform.WorldRect, scale);
        float radius = obj.GetComponent<Image>() is { } image ? MathF.Min(image.CornerRadius * scale, MathF.Min(rect.Width, rect.Height) / 2f) : 0f;
        float grow = FocusRingGap + FocusRingThickness;
        var outer = new Rect(rect.X - grow, rect.Y - grow, rect.Width + 2 * grow, rect.Height + 2 * grow);
        commands.Add(new DrawCommand(DrawKind.Ring, outer, FocusRingColor, radius + grow, Thickness: FocusRingThickness, Clip: clip));
    }

    private void Add(Graphic graphic, Rect canvasRect, float scale, Rect? clip)
    {
        var color = graphic.DisplayColor;
        if (color.A <= 0f) return;
        var rect = Scale(canvasRect, scale);
        // Wholly outside its mask: nothing of it shows.
        if (clip is { } c && Intersect(c, rect) is { Width: <= 0f } or { Height: <= 0f }) return;
        int first = commands.Count;
        switch (graphic)
        {
            case Image image:
                AddImage(image, rect, color, scale);
                break;
            case Text text:
                AddText(text, rect, color, scale);
                break;
        }
        if (clip != null && commands.Count > first) commands[first] = commands[first] with { Clip = clip };
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private void AddImage(Image image, Rect rect, Color color, float scale)
    {
        if (image.Sprite is { } sprite && image.PreserveAspect) rect = FitAspect(rect, sprite.Width, sprite.Height);
        var filled = image.FilledRect(rect);
        if (filled.Width <= 0f || filled.Height <= 0f) return;
        float radius = MathF.Min(image.CornerRadius * scale, MathF.Min(filled.Width, filled.Height) / 2f);
        if (image.Sprite is { } s)
        {
            commands.Add(new DrawCommand(DrawKind.Sprite, filled, color, radius, s, SourceOf(rect, filled)));
        }
        else
        {
            // Panels are painted on whole pixels; snapped here too, a bar that shrinks by less than a
            // pixel leaves the list, its fingerprint and the picture as they were.
            commands.Add(new DrawCommand(DrawKind.Solid, Snap(filled), color, radius));
        }
    }

    private void AddText(Text text, Rect rect, Color color, float scale)
    {
        if (string.IsNullOrEmpty(text.Content)) return;
        var request = TextRequest.Of(text, rect, scale, text.BestFit);
        if (!layouts.TryGetValue(request, out var block) && !nextLayouts.TryGetValue(request, out block))
        {
            block = TextLayout.Layout(request, measure);
        }
        nextLayouts[request] = block;
        if (block.Lines.Count > 0) commands.Add(new DrawCommand(DrawKind.Text, rect, color, Text: block));
    }

    /// <summary>The part of the whole sprite that a fill shows, as fractions of the sprite.</summary>
    internal static Rect SourceOf(Rect whole, Rect filled) => new(
        (filled.X - whole.X) / whole.Width,
        (filled.Y - whole.Y) / whole.Height,
        filled.Width / whole.Width,
        filled.Height / whole.Height);

    /// <summary>The largest rectangle of the sprite's proportions centred in <paramref name="rect"/>.</summary>
    internal static Rect FitAspect(Rect rect, int width, int height)
    {
        if (width <= 0 || height <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float s = MathF.Min(rect.Width / width, rect.Height / height);
        float w = width * s, h = height * s;
        return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }

    private static Rect Scale(Rect r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);

    internal static Rect Snap(Rect r)
    {
        float x0 = MathF.Round(r.X), y0 = MathF.Round(r.Y);
        return new Rect(x0, y0, MathF.Round(r.Right) - x0, MathF.Round(r.Bottom) - y0);
    }

    private int ComputeFingerprint()
    {
        var hash = new HashCode();
        hash.Add(commands.Count);
        foreach (var c in commands)
        {
            hash.Add(c.Kind);
            hash.Add(c.Pixels);
            hash.Add(c.Color);
            hash.Add(c.CornerRadius);
            hash.Add(c.Sprite);
            hash.Add(c.Source);
            hash.Add(c.Thickness);
            hash.Add(c.Clip);
            if (c.Text is { } block)
            {
                hash.Add(block.FontSize);
                var lines = block.Lines;
                for (int i = 0; i < lines.Count; i++) hash.Add(lines[i]);
            }
        }
        return hash.ToHashCode();
    }
}
