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
    public static List<string> Check(string text, string code = "en") => [.. Findings(text, code).Select(f => f.ToString())];

    /// <summary>
    /// Every problem of a source in the language <paramref name="code"/>: the faults that stop the
    /// encipherer, then the ones a reviewer should look at (words that share a stem, near-duplicate
    /// cards), each with its 1-based line number.
    /// </summary>
    public static List<Finding> Findings(string text, string code)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(code);
        var problems = new List<Finding>();
        var lines = Idioma.SplitLines(text);
        if (lines.Count == 0 || lines[0] != Header) problems.Add(new(1, FindingKind.Format, $"the header must be \"{Header.Replace("\t", "<TAB>", StringComparison.Ordinal)}\""));
        var cards = new List<DeckCard>();
        var seen = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var seenCapitals = new Dictionary<string, int>(StringComparer.Ordinal);
        var seenFolded = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Count; i++)
        {
            int n = i + 1;
            void Add(FindingKind kind, string message) => problems.Add(new(n, kind, message));
            var fields = lines[i].Split('\t');
            if (fields.Length != 6)
            {
                Add(FindingKind.Format, $"{fields.Length} fields, a card needs exactly 6 (the word and five forbidden words)");
                continue;
            }
            for (int f = 0; f < 6; f++)
            {
                string field = fields[f];
                string what = f == 0 ? "the word" : $"forbidden word {f}";
                if (field.Trim().Length == 0) Add(FindingKind.Format, $"{what} is empty");
                else if (field != field.Trim()) Add(FindingKind.Format, $"{what} \"{field}\" has spaces around it");
                if (field.Contains(';', StringComparison.Ordinal)) Add(FindingKind.Format, $"{what} \"{field}\" holds a \";\", which splits the card string");
            }
            var card = new DeckCard(n, [.. fields.Select(f => f.Trim())], code);
            string word = card.Fields[0];
            if (word.Length > 0)
            {
                // One message per card, the plainest that applies: the same word, the same capitals, or the same letters.
                bool again = !seen.TryAdd(word, n);
                bool sameCapitals = !seenCapitals.TryAdd(card.Capitals, n);
                bool sameLetters = !seenFolded.TryAdd(card.Folded[0], n);
                if (again) Add(FindingKind.Duplicate, $"\"{word}\" is already the card of line {seen[word]}");
                else if (sameCapitals) Add(FindingKind.DuplicateInCapitals, $"\"{word}\" shows as {card.Capitals}, as the card of line {seenCapitals[card.Capitals]} does");
                else if (sameLetters) Add(FindingKind.DuplicateFolded, $"\"{word}\" is the card of line {seenFolded[card.Folded[0]]} when accents and case are folded");
            }
            CheckForbidden(card, Add);
            cards.Add(card);
        }
        CheckPairs(cards, problems);
        return [.. problems.OrderBy(p => p.Line).ThenBy(p => p.Kind)];
    }

    private static void CheckForbidden(DeckCard card, Action<FindingKind, string> add)
    {
        string word = card.Fields[0];
        var onCard = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int f = 1; f < 6; f++)
        {
            string forbidden = card.Fields[f];
            if (forbidden.Length == 0) continue;
            if (card.Folded[f] == card.Folded[0])
            {
                add(FindingKind.WordForbidden, $"forbidden word {f} is the card's word itself");
                continue;
            }
            if (!onCard.Add(forbidden))
            {
                add(FindingKind.Format, $"forbidden word {f} \"{forbidden}\" is repeated on the card");
                continue;
            }
            if (Stems.Shared(card.Folded[0], card.Folded[f]) is { } stem)
            {
                add(FindingKind.FormOfWord, $"forbidden word {f} \"{forbidden}\" shares \"{stem}\" with the card's word \"{word}\"");
            }
            foreach (var number in Stems.Numbers(card.Folded[f]).Intersect(Stems.Numbers(card.Folded[0])))
            {
                add(FindingKind.Date, $"forbidden word {f} \"{forbidden}\" repeats the card's date {number}");
            }
            for (int g = 1; g < f; g++)
            {
                if (card.Fields[g].Length == 0 || card.Folded[g] == card.Folded[f] || card.Folded[g] == card.Folded[0]) continue;
                if (Stems.Shared(card.Folded[g], card.Folded[f]) is { } root)
                {
                    add(FindingKind.SameRoot, $"forbidden words {g} \"{card.Fields[g]}\" and {f} \"{forbidden}\" share the root \"{root}\"");
                }
                foreach (var number in Stems.Numbers(card.Folded[f]).Intersect(Stems.Numbers(card.Folded[g])).Except(Stems.Numbers(card.Folded[0])))
                {
                    add(FindingKind.Date, $"forbidden words {g} \"{card.Fields[g]}\" and {f} \"{forbidden}\" repeat one date {number}");
                }
            }
        }
    }

    /// <summary>Near-duplicates: two cards sharing three or more fields, or each forbidding the other's word.</summary>
    private static void CheckPairs(List<DeckCard> cards, List<Finding> problems)
    {
        var byField = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (int c = 0; c < cards.Count; c++)
        {
            foreach (var field in cards[c].Folded.Where(f => f.Length > 0).Distinct(StringComparer.Ordinal))
            {
                if (!byField.TryGetValue(field, out var holders)) byField[field] = holders = [];
                holders.Add(c);
            }
        }
        for (int c = 0; c < cards.Count; c++)
        {
            var card = cards[c];
            var mine = card.Folded.Where(f => f.Length > 0).ToHashSet(StringComparer.Ordinal);
            var earlier = mine.SelectMany(f => byField[f]).Where(o => o < c && cards[o].Folded[0] != card.Folded[0]).Distinct().Order();
            foreach (int o in earlier)
            {
                var other = cards[o];
                var shared = other.Folded.Where(mine.Contains).Distinct(StringComparer.Ordinal).ToList();
                bool eachForbids = card.Folded.Skip(1).Contains(other.Folded[0], StringComparer.Ordinal) && other.Folded.Skip(1).Contains(card.Folded[0], StringComparer.Ordinal);
                if (shared.Count >= 3)
                {
                    problems.Add(new(card.Line, FindingKind.NearDuplicate, $"\"{card.Fields[0]}\" shares {shared.Count} fields with the card of line {other.Line} \"{other.Fields[0]}\" ({string.Join(", ", shared)})"));
                }
                else if (eachForbids)
                {
                    problems.Add(new(card.Line, FindingKind.ForbidEachOther, $"\"{card.Fields[0]}\" and the card of line {other.Line} \"{other.Fields[0]}\" forbid each other"));
                }
            }
        }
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

/// <summary>What a finding of the deck check is about.</summary>
public enum FindingKind
{
    /// <summary>The line's shape: field count, empty or padded fields, a ";", a repeated forbidden word.</summary>
    Format,

    /// <summary>The same card word twice (ignoring case).</summary>
    Duplicate,

    /// <summary>Two card words that look the same on screen, where the word is shown in capitals.</summary>
    DuplicateInCapitals,

    /// <summary>Two card words that differ only in accents.</summary>
    DuplicateFolded,

    /// <summary>A forbidden word that is the card's word itself, accents and case folded.</summary>
    WordForbidden,

    /// <summary>A forbidden word that is a form or a part of the card's word.</summary>
    FormOfWord,

    /// <summary>Two forbidden words of one root on one card.</summary>
    SameRoot,

    /// <summary>A forbidden word that repeats the date in the card's word, or another forbidden word's.</summary>
    Date,

    /// <summary>Two cards with three or more fields in common.</summary>
    NearDuplicate,

    /// <summary>Two cards each forbidding the other's word: near-duplicates of a looser kind.</summary>
    ForbidEachOther,
}

/// <summary>One problem of a deck source, at its 1-based line.</summary>
public sealed record Finding(int Line, FindingKind Kind, string Text)
{
    /// <summary>
    /// Whether the encipherer refuses the deck: a broken line, a card twice (as stored, or as the round
    /// shows it in capitals: players would meet the same card twice), a card forbidding its own word.
    /// The rest is for a reviewer to judge: a stem can be shared by chance, and two cards that differ
    /// only in accents may each be kept with a word made clearer.
    /// </summary>
    public bool Blocks => Kind is FindingKind.Format or FindingKind.Duplicate or FindingKind.DuplicateInCapitals or FindingKind.WordForbidden;

    public override string ToString() => $"line {Line}: {Text}";
}

/// <summary>A card of a deck source with its fields trimmed, folded, and its word as shown in capitals.</summary>
internal sealed class DeckCard(int line, string[] fields, string code)
{
    public int Line { get; } = line;
    public string[] Fields { get; } = fields;
    public string[] Folded { get; } = [.. fields.Select(f => Stems.Fold(f, code))];

    /// <summary>The word as the round screen shows it.</summary>
    public string Capitals { get; } = TextCase.Upper(StringUtil.deleteFinalDOT(fields[0]), code);
}
