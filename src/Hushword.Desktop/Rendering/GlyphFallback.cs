namespace Hushword.Desktop.Rendering;

/// <summary>
/// Stand-ins for the few typographic characters the shipped Noto Sans has no glyph for, so they
/// show as their nearest look-alike instead of nothing.
/// </summary>
internal static class GlyphFallback
{
    private static readonly (char Missing, char StandIn)[] StandIns =
    [
        ('\u2212', '\u2013'), // minus sign: the en dash has its width and height
    ];

    public static string Apply(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var (missing, standIn) in StandIns)
        {
            if (text.Contains(missing, StringComparison.Ordinal)) text = text.Replace(missing, standIn);
        }
        return text;
    }
}
