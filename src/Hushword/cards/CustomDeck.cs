using System.Globalization;
using System.Text;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A group's own cards, read from a plain text file: one card a line, the word and up to five
/// forbidden words separated by tabs. The file comes from outside the game, so its size and its
/// line count are capped, it may be UTF-8 with or without a byte-order mark (or UTF-16 with one),
/// with any line ends, and whatever it holds, reading it never throws: a line the deck check
/// refuses is skipped and kept with its number and why, for the settings screen to list.
/// </summary>
public sealed class CustomDeck
{
    /// <summary>The largest file read: far more than any group writes by hand.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The most lines read; the rest of a longer file is left out, and the report says so.</summary>
    public const int MaxLines = 5000;

    /// <summary>The longest line taken: a card is a few words.</summary>
    public const int MaxLineLength = 400;

    private CustomDeck(string name, IReadOnlyList<string[]> cards, IReadOnlyList<DeckProblem> skipped, DeckProblem? fault)
    {
        Name = name;
        Cards = cards;
        Skipped = skipped;
        Fault = fault;
    }

    /// <summary>The deck's name as the settings screen shows it: its file name.</summary>
    public string Name { get; }

    /// <summary>The whole cards in file order, each its word and zero to five forbidden words, trimmed.</summary>
    public IReadOnlyList<string[]> Cards { get; }

    /// <summary>The lines left out, in file order, each with its reason.</summary>
    public IReadOnlyList<DeckProblem> Skipped { get; }

    /// <summary>What is wrong with the file as a whole (unreadable, too big, too long), or null.</summary>
    public DeckProblem? Fault { get; }

    /// <summary>Reads the file at <paramref name="path"/>; any failure to read it is a <see cref="Fault"/>, never an exception.</summary>
    public static CustomDeck Load(string path, string name, string code)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var read = BoundedFile.Read(path, MaxBytes);
            return read.Status switch
            {
                FileReadStatus.Read => Read(name, read.Bytes, code),
                FileReadStatus.TooLarge => Refused(name, TooBig()),
                FileReadStatus.Missing => throw new FileNotFoundException("no such file", path),
                _ => NotAFile(name, read.Why(MaxBytes)),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            Logs.warn("The deck " + LogText.Escape(name) + " can't be read: " + LogText.Escape(e.Message));
            return Refused(name, new DeckProblem(0, "deck_unreadable", [], "the file can't be read"));
        }
    }

    /// <summary>The deck in <paramref name="bytes"/>, checked in the language <paramref name="code"/>.</summary>
    public static CustomDeck Read(string name, byte[] bytes, string code)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxBytes) return Refused(name, TooBig());
        var lines = Idioma.SplitLines(Decode(bytes));
        var skipped = new List<DeckProblem>();
        var rows = new List<DeckRow>();
        DeckProblem? fault = null;
        for (int i = 0; i < lines.Count; i++)
        {
            int number = i + 1;
            if (number > MaxLines)
            {
                fault = new DeckProblem(0, "deck_too_many_lines", [Decimal(MaxLines)], $"only the first {MaxLines} lines are read");
                break;
            }
            string line = lines[i];
            if (string.IsNullOrWhiteSpace(line)) continue;
            if (rows.Count == 0 && skipped.Count == 0 && line.TrimEnd().Equals(DeckCheck.Header, StringComparison.OrdinalIgnoreCase)) continue;
            if (LineFault(line) is { } refused)
            {
                skipped.Add(refused with { Line = number });
                continue;
            }
            var fields = line.Split('\t').Select(f => f.Trim()).ToList();
            // A spreadsheet saves a short row with empty cells after it.
            while (fields.Count > 1 && fields[^1].Length == 0) fields.RemoveAt(fields.Count - 1);
            rows.Add(new DeckRow(number, fields));
        }
        var findings = DeckCheck.Cards(rows, code, exactlySix: false);
        var refusedLines = new Dictionary<int, Finding>();
        foreach (var f in findings.Where(f => f.Blocks)) refusedLines.TryAdd(f.Line, f);
        var cards = new List<string[]>();
        foreach (var row in rows)
        {
            if (refusedLines.TryGetValue(row.Line, out var why)) skipped.Add(new DeckProblem(row.Line, why.Tag, why.Args, why.Text));
            else cards.Add([.. row.Fields]);
        }
        skipped.Sort((a, b) => a.Line.CompareTo(b.Line));
        return new CustomDeck(name, cards, skipped, fault);
    }

    /// <summary>What makes a line unreadable before the deck check sees it, or null.</summary>
    private static DeckProblem? LineFault(string line)
    {
        if (line.Length > MaxLineLength) return new DeckProblem(0, "deck_too_long", [Decimal(MaxLineLength)], $"longer than {MaxLineLength} characters");
        if (line.Contains('\uFFFD', StringComparison.Ordinal)) return new DeckProblem(0, "deck_not_utf8", [], "not UTF-8 text");
        foreach (char c in line)
        {
            if (c != '\t' && char.IsControl(c))
            {
                return new DeckProblem(0, "deck_control", [], "holds a control character");
            }
        }
        for (int i = 0; i < line.Length; i++)
        {
            // A half of a character pair on its own is no text.
            if (char.IsHighSurrogate(line[i]) && (i + 1 >= line.Length || !char.IsLowSurrogate(line[++i]))) return new DeckProblem(0, "deck_not_utf8", [], "not UTF-8 text");
            if (char.IsLowSurrogate(line[i]) && (i == 0 || !char.IsHighSurrogate(line[i - 1]))) return new DeckProblem(0, "deck_not_utf8", [], "not UTF-8 text");
        }
        return null;
    }

    /// <summary>
    /// UTF-8 with or without its byte-order mark; UTF-16 when it starts with one. Bytes that are no
    /// UTF-8 become U+FFFD, which marks their line as not UTF-8.
    /// </summary>
    private static string Decode(byte[] bytes)
    {
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) return Utf8.GetString(bytes, 3, bytes.Length - 3);
        if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xFE) return Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2);
        if (bytes.Length >= 2 && bytes[0] == 0xFE && bytes[1] == 0xFF) return Encoding.BigEndianUnicode.GetString(bytes, 2, bytes.Length - 2);
        return Utf8.GetString(bytes);
    }

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private static DeckProblem TooBig() => new(0, "deck_too_big", [Decimal(MaxBytes / 1024)], $"the file is larger than {MaxBytes / 1024} KB");

    private static CustomDeck Refused(string name, DeckProblem fault) => new(name, [], [], fault);

    // Someone else's pipe or folder: passed over, never moved.
    private static CustomDeck NotAFile(string name, string why)
    {
        Logs.warn("The deck " + LogText.Escape(name) + " " + why + "; not read.");
        return Refused(name, new DeckProblem(0, "deck_unreadable", [], "the file can't be read"));
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// A line of a group's deck that was left out, or (line 0) a fault of the whole file: the
/// translation tag of the reason, the values it names ({0}, {1}), and the reason in English for the log.
/// </summary>
public sealed record DeckProblem(int Line, string Tag, IReadOnlyList<string> Args, string Text)
{
    /// <summary>The reason in the interface language.</summary>
    public string Reason() => Format(Tag, [.. Args]);

    /// <summary>The text of a translation tag with its {0}, {1}… replaced by <paramref name="args"/>.</summary>
    public static string Format(string tag, params string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string text = Idioma.getText(tag);
        for (int i = 0; i < args.Length; i++) text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i], StringComparison.Ordinal);
        return text;
    }
}
