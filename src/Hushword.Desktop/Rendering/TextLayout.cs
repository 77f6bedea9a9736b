using System.Globalization;
using System.Text;
using Hushword.Engine;

namespace Hushword.Desktop.Rendering;

/// <summary>How wide a text is and how tall its lines are, in pixels, at a pixel font size.</summary>
internal interface ITextMeasure
{
    float Width(string text, float size, bool bold);

    float LineHeight(float size, bool bold);
}

/// <summary>What a text asks of the layout, in pixels.</summary>
internal readonly record struct TextRequest(string Content, Rect Box, float FontSize, TextAnchor Alignment, bool Wrap, bool BestFit, float MinFontSize, bool Bold, float LineSpacing, bool KeepShortWords = false)
{
    /// <summary>The request for a text of the UI model, its sizes already in pixels.</summary>
    public static TextRequest Of(Text text, Rect box, float scale, bool bestFit) =>
        new(text.Content, box, text.FontSize * scale, text.Alignment, text.Wrap, bestFit, text.MinFontSize * scale, text.Bold, text.LineSpacing, text.KeepShortWords);
}

/// <summary>One laid-out line: its text and the top-left corner it is drawn at.</summary>
internal readonly record struct TextLine(string Text, float X, float Y, float Width);

/// <summary>A laid-out text: the size chosen and its lines.</summary>
internal sealed record TextBlock(float FontSize, IReadOnlyList<TextLine> Lines, bool Bold)
{
    public static readonly TextBlock Empty = new(0f, [], false);
}

/// <summary>Wrapping, best fit and alignment of a text in a rectangle; pure, so it is tested without a window.</summary>
internal static class TextLayout
{
    // Widths within half a pixel of the box count as fitting, in the fit test and in wrapping alike,
    // so the two never disagree about a word that just fits.
    private const float Slack = 0.5f;

    private const char NoBreakSpace = '\u00A0';

    public static TextBlock Layout(in TextRequest request, ITextMeasure measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        if (string.IsNullOrEmpty(request.Content) || request.Box.Width <= 0 || request.Box.Height <= 0 || request.FontSize <= 0)
        {
            return TextBlock.Empty;
        }
        float size = MathF.Max(1f, MathF.Round(request.FontSize));
        var lines = Break(request, size, measure);
        if (request.BestFit && !Fits(request, size, lines, measure))
        {
            (size, lines) = LargestFitting(request, measure);
        }
        return Place(request, size, lines, measure);
    }

    /// <summary>
    /// The largest whole pixel size from the minimum up to the requested one whose lines fit the box;
    /// the minimum when none does. Sizes are whole so the glyph cache holds few of them.
    /// </summary>
    private static (float Size, List<string> Lines) LargestFitting(in TextRequest request, ITextMeasure measure)
    {
        int lo = (int)MathF.Max(1f, MathF.Round(MathF.Min(request.MinFontSize, request.FontSize)));
        int hi = (int)MathF.Max(lo, MathF.Round(request.FontSize));
        var best = Break(request, lo, measure);
        int bestSize = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var lines = Break(request, mid, measure);
            if (Fits(request, mid, lines, measure))
            {
                bestSize = mid;
                best = lines;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return (bestSize, best);
    }

    /// <summary>The height of the text's lines at its own size, wrapped to the box's width; the box's height plays no part.</summary>
    public static float PreferredHeight(in TextRequest request, ITextMeasure measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        if (string.IsNullOrEmpty(request.Content) || request.Box.Width <= 0 || request.FontSize <= 0) return 0f;
        float size = MathF.Max(1f, MathF.Round(request.FontSize));
        return BlockHeight(request, size, Break(request, size, measure).Count, measure);
    }

    private static bool Fits(in TextRequest request, float size, List<string> lines, ITextMeasure measure)
    {
        if (BlockHeight(request, size, lines.Count, measure) > request.Box.Height + Slack) return false;
        foreach (var line in lines)
        {
            if (measure.Width(line, size, request.Bold) > request.Box.Width + Slack) return false;
        }
        // A size at which a word must be split between letters doesn't fit either: a smaller one keeps words whole.
        if (request.Wrap)
        {
            foreach (var paragraph in request.Content.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            {
                foreach (var word in Words(paragraph, request.KeepShortWords))
                {
                    if (measure.Width(word, size, request.Bold) > request.Box.Width + Slack) return false;
                }
            }
        }
        return true;
    }

    private static float BlockHeight(in TextRequest request, float size, int lineCount, ITextMeasure measure)
    {
        float lineHeight = measure.LineHeight(size, request.Bold);
        return lineCount == 0 ? 0 : lineHeight + (lineCount - 1) * lineHeight * request.LineSpacing;
    }

    /// <summary>Splits at line breaks and, when wrapping, at spaces; a word wider than the box is split between letters.</summary>
    internal static List<string> Break(in TextRequest request, float size, ITextMeasure measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in request.Content.ReplaceLineEndings("\n").Split('\n'))
        {
            if (!request.Wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, request.Box.Width + Slack, size, request.Bold, request.KeepShortWords, measure, lines);
        }
        return lines;
    }

    /// <summary>
    /// The units a paragraph wraps between: its words, or with <paramref name="keepShort"/> its words
    /// with each of one or two characters joined to the one before it, and a run of them to the word
    /// after it too ("● 1. csapat" is one unit, "▲ Hot Tigers" two: "▲ Hot" and "Tigers").
    /// </summary>
    internal static List<string> Words(string paragraph, bool keepShort)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var units = new List<string>(words.Length);
        if (!keepShort)
        {
            units.AddRange(words);
            return units;
        }
        bool onlyShort = false;
        foreach (var word in words)
        {
            bool isShort = new StringInfo(word).LengthInTextElements <= 2;
            if (units.Count > 0 && (onlyShort || isShort))
            {
                units[^1] += " " + word;
                onlyShort &= isShort;
            }
            else
            {
                units.Add(word);
                onlyShort = isShort;
            }
        }
        return units;
    }

    private static void WrapParagraph(string paragraph, float width, float size, bool bold, bool keepShort, ITextMeasure measure, List<string> into)
    {
        var words = Words(paragraph, keepShort);
        if (words.Count == 0)
        {
            into.Add("");
            return;
        }
        // Indentation at the start of a paragraph (a list item, a quoted line) is kept.
        var current = new StringBuilder(paragraph[..(paragraph.Length - paragraph.TrimStart(' ').Length)]);
        bool first = true;
        foreach (var word in words)
        {
            string candidate = current.Length == 0 || first ? current + word : current.ToString() + " " + word;
            first = false;
            if (measure.Width(candidate, size, bold) <= width)
            {
                current.Clear().Append(candidate);
                continue;
            }
            if (current.ToString().Trim().Length > 0)
            {
                into.Add(current.ToString());
                current.Clear();
            }
            string rest = word;
            // Words kept together (short ones joined to a neighbour, or joined by no-break spaces, like a
            // card's words on the result) that are wider than a whole line break at their spaces after
            // all, rather than between letters.
            if (rest.AsSpan().IndexOfAny(' ', NoBreakSpace) >= 0 && measure.Width(rest, size, bold) > width)
            {
                var parts = new List<string>();
                WrapParagraph(rest.Replace(NoBreakSpace, ' '), width, size, bold, keepShort: false, measure, parts);
                into.AddRange(parts.Take(parts.Count - 1));
                rest = parts[^1];
            }
            while (measure.Width(rest, size, bold) > width && rest.Length > 1)
            {
                int take = LongestPrefix(rest, width, size, bold, measure);
                into.Add(rest[..take]);
                rest = rest[take..];
            }
            current.Append(rest);
        }
        into.Add(current.ToString());
    }

    /// <summary>How many leading characters fit the width; at least one, so breaking always moves on.</summary>
    private static int LongestPrefix(string word, float width, float size, bool bold, ITextMeasure measure)
    {
        int lo = 1, hi = word.Length - 1, best = 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (char.IsHighSurrogate(word[mid - 1])) mid++;
            if (mid > word.Length - 1) break;
            if (measure.Width(word[..mid], size, bold) <= width)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private static TextBlock Place(in TextRequest request, float size, List<string> lines, ITextMeasure measure)
    {
        var box = request.Box;
        float lineHeight = measure.LineHeight(size, request.Bold);
        float step = lineHeight * request.LineSpacing;
        float height = BlockHeight(request, size, lines.Count, measure);
        int column = (int)request.Alignment % 3;
        int row = (int)request.Alignment / 3;
        float top = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - height) / 2f,
            _ => box.Bottom - height,
        };
        var placed = new TextLine[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            float w = measure.Width(lines[i], size, request.Bold);
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - w) / 2f,
                _ => box.Right - w,
            };
            placed[i] = new TextLine(lines[i], MathF.Round(x), MathF.Round(top + i * step), w);
        }
        return new TextBlock(size, placed, request.Bold);
    }
}
