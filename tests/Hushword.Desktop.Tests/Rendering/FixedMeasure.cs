using Hushword.Desktop.Rendering;

namespace Hushword.Desktop.Tests.Rendering;

/// <summary>Every character half the font size wide, lines 1.25 sizes tall: easy sums for layout tests.</summary>
internal sealed class FixedMeasure : ITextMeasure
{
    public float Width(string text, float size, bool bold) => text.Length * size * (bold ? 0.6f : 0.5f);

    public float LineHeight(float size, bool bold) => size * 1.25f;
}
