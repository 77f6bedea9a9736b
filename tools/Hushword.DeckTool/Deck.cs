namespace Hushword.DeckTool;

/// <summary>A plain deck source: a header line, then a card a line (the word, five forbidden words and its kind, tab-separated).</summary>
public static class Deck
{
    public const string Header = DeckCheck.Header;

    /// <summary>The card languages, as the sources and the resources name them.</summary>
    public static readonly IReadOnlyList<string> Codes = ["es", "en", "it", "fr", "pt", "de", "gr", "pl", "tu"];

    public static string SourcePath(string root, string code) => Path.Combine(root, "content", "cards", code + ".tsv");

    public static string ResourcePath(string root, string code) =>
        Path.Combine(root, "src", "Hushword", "Resources", ListName(code) + ".txt");

    /// <summary>The plain kinds list the game reads beside the card list of <paramref name="code"/>.</summary>
    public static string KindsPath(string root, string code) =>
        Path.Combine(root, "src", "Hushword", "Resources", CardKinds.ListFor(ListName(code)) + ".txt");

    private static string ListName(string code) => "Hushword - " + code.ToUpperInvariant();

    /// <summary>Every problem of a source, one message per problem, with its 1-based line number.</summary>
    public static List<string> Check(string text, string code = "en") => [.. Findings(text, code).Select(f => f.ToString())];

    /// <summary>Every problem of a source in the language <paramref name="code"/> (the game's own deck check).</summary>
    public static List<Finding> Findings(string text, string code) => DeckCheck.Findings(text, code);

    /// <summary>
    /// The enciphered list: the six fields of every line (the word and its five forbidden words; the
    /// kind goes to its own list) enciphered, lines ended by LF.
    /// </summary>
    public static string Encipher(string text, CipherSettings cipher)
    {
        var output = new System.Text.StringBuilder();
        foreach (var line in Idioma.SplitLines(text))
        {
            output.AppendJoin('\t', line.Split('\t').Take(6).Select(field => StringUtil.Encrypt(field, cipher))).Append('\n');
        }
        return output.ToString();
    }

    /// <summary>
    /// The kinds list of a source: "kind", then each card's kind on the card's own line number, lines
    /// ended by LF; null for a source with no kind column.
    /// </summary>
    public static string? Kinds(string text)
    {
        var lines = Idioma.SplitLines(text);
        if (lines.Count == 0 || lines[0] != DeckCheck.HeaderWithKinds) return null;
        var output = new System.Text.StringBuilder();
        foreach (var line in lines) output.Append(line.Split('\t')[^1]).Append('\n');
        return output.ToString();
    }

    /// <summary>The plain lines of an enciphered list.</summary>
    public static List<string> Decipher(string text, CipherSettings cipher) =>
        Idioma.SplitLines(text).Select(line => string.Join('\t', line.Split('\t').Select(f => StringUtil.Decrypt(f, cipher)))).ToList();

    /// <summary>The repository's top folder: the nearest parent holding the solution.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hushword.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Hushword.slnx above {start}.");
    }
}
