namespace Hushword.DeckTool;

/// <summary>A plain deck source: a header line, then a card a line (the word and five forbidden words, tab-separated).</summary>
public static class Deck
{
    public const string Header = "word\tforbidden1\tforbidden2\tforbidden3\tforbidden4\tforbidden5";

    /// <summary>The card languages, as the sources and the resources name them.</summary>
    public static readonly IReadOnlyList<string> Codes = ["es", "en", "it", "fr", "pt", "de", "gr", "pl", "tu"];

    public static string SourcePath(string root, string code) => Path.Combine(root, "content", "cards", code + ".tsv");

    public static string ResourcePath(string root, string code) =>
        Path.Combine(root, "src", "Hushword", "Resources", "Hushword - " + code.ToUpperInvariant() + ".txt");

    /// <summary>Every problem of a source, one message per problem, with its 1-based line number.</summary>
    public static List<string> Check(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var problems = new List<string>();
        var lines = Idioma.SplitLines(text);
        if (lines.Count == 0 || lines[0] != Header) problems.Add($"line 1: the header must be \"{Header.Replace("\t", "<TAB>", StringComparison.Ordinal)}\"");
        var seen = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (int i = 1; i < lines.Count; i++)
        {
            int n = i + 1;
            var fields = lines[i].Split('\t');
            if (fields.Length != 6)
            {
                problems.Add($"line {n}: {fields.Length} fields, a card needs exactly 6 (the word and five forbidden words)");
                continue;
            }
            for (int f = 0; f < 6; f++)
            {
                string field = fields[f];
                string what = f == 0 ? "the word" : $"forbidden word {f}";
                if (field.Trim().Length == 0) problems.Add($"line {n}: {what} is empty");
                else if (field != field.Trim()) problems.Add($"line {n}: {what} \"{field}\" has spaces around it");
                if (field.Contains(';', StringComparison.Ordinal)) problems.Add($"line {n}: {what} \"{field}\" holds a \";\", which splits the card string");
            }
            string word = fields[0].Trim();
            if (word.Length > 0 && !seen.TryAdd(word, n)) problems.Add($"line {n}: \"{word}\" is already the card of line {seen[word]}");
            var onCard = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            for (int f = 1; f < 6; f++)
            {
                string forbidden = fields[f].Trim();
                if (forbidden.Length == 0) continue;
                if (string.Equals(forbidden, word, StringComparison.OrdinalIgnoreCase)) problems.Add($"line {n}: forbidden word {f} is the card's word itself");
                else if (!onCard.Add(forbidden)) problems.Add($"line {n}: forbidden word {f} \"{forbidden}\" is repeated on the card");
            }
        }
        return problems;
    }

    /// <summary>The enciphered list: every field of every line enciphered, lines ended by LF.</summary>
    public static string Encipher(string text, CipherSettings cipher)
    {
        var output = new System.Text.StringBuilder();
        foreach (var line in Idioma.SplitLines(text))
        {
            output.AppendJoin('\t', line.Split('\t').Select(field => StringUtil.Encrypt(field, cipher))).Append('\n');
        }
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
