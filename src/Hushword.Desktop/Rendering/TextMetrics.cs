using Hushword.Engine;

namespace Hushword.Desktop.Rendering;

/// <summary>
/// Measures a text as the renderer will lay it out: in window pixels at its canvas's scale, so the
/// height a scroll view gives its content is the height of the lines drawn.
/// </summary>
internal sealed class TextMetrics(ITextMeasure measure, Func<string, bool>? canShow = null) : ITextMetrics
{
    public bool CanShow(string text) => canShow?.Invoke(text) ?? true;

    public float PreferredHeight(Text text, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        var root = text.GameObject;
        while (root.Parent != null) root = root.Parent;
        float scale = root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        var request = TextRequest.Of(text, new Rect(0, 0, width * scale, 1), scale, bestFit: false);
        return TextLayout.PreferredHeight(request, measure) / scale;
    }
}
