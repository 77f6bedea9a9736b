using System.Globalization;

namespace Hushword;

/// <summary>
/// What is wrong with a deck of plain cards, card by card: the checks the deck tool runs on the
/// shipped decks' sources, and the game runs on a group's own cards.
/// </summary>
public static class DeckCheck
{
    public const string Header = "word\tforbidden1\tforbidden2\tforbidden3\tforbidden4\tforbidden5";

    /// <summary>The header of a shipped deck's source that gives each card its kind in a seventh column.</summary>
    public const string HeaderWithKinds = Header + "\tkind";

    /// <summary>
    /// Every problem of a shipped deck's source in the language <paramref name="code"/>: a header
    /// line, then cards of exactly six fields, or seven when the header names the kind column. The
    /// faults that stop the encipherer come with the ones a reviewer should look at (words that share
    /// a stem, near-duplicate cards, a deck not given its kinds yet), each with its 1-based line number.
    /// </summary>
    public static List<Finding> Findings(string text, string code)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(code);
        var lines = Idioma.SplitLines(text);
        var found = new List<Finding>();
        bool withKinds = lines.Count > 0 && lines[0] == HeaderWithKinds;
        if (lines.Count > 0 && lines[0] == Header)
        {
            found.Add(new(1, FindingKind.KindsMissing, "the deck has no kind column: every shipped card needs its kind"));
        }
        else if (!withKinds)
        {
            found.Add(new(1, FindingKind.Format, $"the header must be \"{Show(HeaderWithKinds)}\" ", "deck_bad_header"));
        }
        var rows = lines.Skip(1).Select((line, i) => new DeckRow(i + 2, line.Split('\t')));
        if (withKinds) rows = [.. rows.Where(row => CheckKind(row, found)).Select(row => row with { Fields = [.. row.Fields.Take(6)] })];
        return [.. found.Concat(Cards(rows, code, exactlySix: true)).OrderBy(p => p.Line).ThenBy(p => p.Kind)];
    }

    /// <summary>
    /// Whether a row of a deck with kinds has its seven fields, so its card can be checked further;
    /// a missing or unknown kind is a fault, found alongside whatever the card itself has.
    /// </summary>
    private static bool CheckKind(DeckRow row, List<Finding> found)
    {
        if (row.Fields.Count != 7)
        {
            found.Add(new(row.Line, FindingKind.Format, $"{Decimal(row.Fields.Count)} fields, a card needs exactly 7 (the word, five forbidden words and its kind)", "deck_bad_fields", Decimal(row.Fields.Count)));
            return false;
        }
        string kind = row.Fields[6];
        if (kind.Length == 0) found.Add(new(row.Line, FindingKind.CardKind, "the card has no kind"));
        else if (CardKinds.Find(kind) == null) found.Add(new(row.Line, FindingKind.CardKind, $"\"{kind}\" is no kind (one of {string.Join(", ", CardKinds.All.Select(k => k.Name))})"));
        return true;
    }

    private static string Show(string header) => header.Replace("\t", "<TAB>", StringComparison.Ordinal);

    /// <summary>
    /// Every problem of the <paramref name="rows"/> of a deck: with <paramref name="exactlySix"/> a card
    /// must have its word and five forbidden words, without it one to six fields will do (a group's
    /// own cards may have fewer forbidden words).
    /// </summary>
    public static List<Finding> Cards(IEnumerable<DeckRow> rows, string code, bool exactlySix)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(code);
        var problems = new List<Finding>();
        var cards = new List<DeckCard>();
        var seen = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var seenCapitals = new Dictionary<string, int>(StringComparer.Ordinal);
        var seenFolded = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            int n = row.Line;
            void Add(FindingKind kind, string message, string tag, params string[] args) => problems.Add(new(n, kind, message, tag, args));
            var fields = row.Fields;
            if (exactlySix ? fields.Count != 6 : fields.Count is < 1 or > 6)
            {
                string count = Decimal(fields.Count);
                if (exactlySix) Add(FindingKind.Format, $"{count} fields, a card needs exactly 6 (the word and five forbidden words)", "deck_bad_fields", count);
                else Add(FindingKind.Format, $"{count} fields, a card has its word and at most five forbidden words", "deck_bad_fields", count);
                continue;
            }
            for (int f = 0; f < fields.Count; f++)
            {
                string field = fields[f];
                string what = f == 0 ? "the word" : $"forbidden word {f}";
                if (field.Trim().Length == 0)
                {
                    if (f == 0) Add(FindingKind.Format, "the word is empty", "deck_empty_word");
                    else Add(FindingKind.Format, $"{what} is empty", "deck_empty_forbidden", Decimal(f));
                }
                else if (field != field.Trim()) Add(FindingKind.Format, $"{what} \"{field}\" has spaces around it", "deck_spaces", field.Trim());
                if (field.Contains(';', StringComparison.Ordinal)) Add(FindingKind.Format, $"{what} \"{field}\" holds a \";\", which splits the card string", "deck_semicolon", field.Trim());
            }
            var card = new DeckCard(n, [.. fields.Select(f => f.Trim())], code);
            string word = card.Fields[0];
            if (word.Length > 0)
            {
                // One message per card, the plainest that applies: the same word, the same capitals, or the same letters.
                bool again = !seen.TryAdd(word, n);
                bool sameCapitals = !seenCapitals.TryAdd(card.Capitals, n);
                bool sameLetters = !seenFolded.TryAdd(card.Folded[0], n);
                if (again) Add(FindingKind.Duplicate, $"\"{word}\" is already the card of line {seen[word]}", "deck_duplicate", word, Decimal(seen[word]));
                else if (sameCapitals) Add(FindingKind.DuplicateInCapitals, $"\"{word}\" shows as {card.Capitals}, as the card of line {seenCapitals[card.Capitals]} does", "deck_duplicate", word, Decimal(seenCapitals[card.Capitals]));
                else if (sameLetters) Add(FindingKind.DuplicateFolded, $"\"{word}\" is the card of line {seenFolded[card.Folded[0]]} when accents and case are folded", "deck_duplicate", word, Decimal(seenFolded[card.Folded[0]]));
            }
            CheckForbidden(card, Add, notes: exactlySix);
            cards.Add(card);
        }
        // Shared stems and near-duplicates are a reviewer's notes, never a reason to refuse a card; a
        // group's deck is checked for what refuses a card only (a deck of cards sharing a word would
        // make a note for every pair of them).
        if (exactlySix) CheckPairs(cards, problems);
        return [.. problems.OrderBy(p => p.Line).ThenBy(p => p.Kind)];
    }

    private static void CheckForbidden(DeckCard card, Action<FindingKind, string, string, string[]> add, bool notes)
    {
        string word = card.Fields[0];
        var onCard = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int f = 1; f < card.Fields.Length; f++)
        {
            string forbidden = card.Fields[f];
            string number = Decimal(f);
            if (forbidden.Length == 0) continue;
            if (card.Folded[f] == card.Folded[0])
            {
                add(FindingKind.WordForbidden, $"forbidden word {f} is the card's word itself", "deck_word_forbidden", [number]);
                continue;
            }
            if (!onCard.Add(forbidden))
            {
                add(FindingKind.Format, $"forbidden word {f} \"{forbidden}\" is repeated on the card", "deck_repeated_forbidden", [number, forbidden]);
                continue;
            }
            if (!notes) continue;
            if (Stems.Shared(card.Folded[0], card.Folded[f]) is { } stem)
            {
                add(FindingKind.FormOfWord, $"forbidden word {f} \"{forbidden}\" shares \"{stem}\" with the card's word \"{word}\"", "", []);
            }
            foreach (var date in Stems.Numbers(card.Folded[f]).Intersect(Stems.Numbers(card.Folded[0])))
            {
                add(FindingKind.Date, $"forbidden word {f} \"{forbidden}\" repeats the card's date {date}", "", []);
            }
            for (int g = 1; g < f; g++)
            {
                if (card.Fields[g].Length == 0 || card.Folded[g] == card.Folded[f] || card.Folded[g] == card.Folded[0]) continue;
                if (Stems.Shared(card.Folded[g], card.Folded[f]) is { } root)
                {
                    add(FindingKind.SameRoot, $"forbidden words {g} \"{card.Fields[g]}\" and {f} \"{forbidden}\" share the root \"{root}\"", "", []);
                }
                foreach (var date in Stems.Numbers(card.Folded[f]).Intersect(Stems.Numbers(card.Folded[g])).Except(Stems.Numbers(card.Folded[0])))
                {
                    add(FindingKind.Date, $"forbidden words {g} \"{card.Fields[g]}\" and {f} \"{forbidden}\" repeat one date {date}", "", []);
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

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One line of a deck as the checks see it: its 1-based number and its tab-separated fields.</summary>
public sealed record DeckRow(int Line, IReadOnlyList<string> Fields);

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

    /// <summary>A card of a deck with kinds whose kind is missing or no known kind.</summary>
    CardKind,

    /// <summary>A deck whose source has no kind column yet.</summary>
    KindsMissing,
}

/// <summary>
/// One problem of a deck, at its 1-based line: an English text for the deck's makers, and for the
/// faults that stop a card, the translation tag of the reason with the values it names.
/// </summary>
public sealed record Finding(int Line, FindingKind Kind, string Text, string Tag = "", params string[] Args)
{
    /// <summary>
    /// Whether the card is refused: a broken line, a card twice (as stored, or as the round shows it in
    /// capitals: players would meet the same card twice), a card forbidding its own word, a card of a
    /// deck with kinds that has none or an unknown one. The rest is
    /// for a reviewer to judge: a stem can be shared by chance, and two cards that differ only in
    /// accents may each be kept with a word made clearer.
    /// </summary>
    public bool Blocks => Kind is FindingKind.Format or FindingKind.Duplicate or FindingKind.DuplicateInCapitals or FindingKind.WordForbidden or FindingKind.CardKind or FindingKind.KindsMissing;

    public override string ToString() => $"line {Line}: {Text}";
}

/// <summary>A card of a deck with its fields trimmed, folded, and its word as shown in capitals.</summary>
internal sealed class DeckCard(int line, string[] fields, string code)
{
    public int Line { get; } = line;
    public string[] Fields { get; } = fields;
    public string[] Folded { get; } = [.. fields.Select(f => Stems.Fold(f, code))];

    /// <summary>The word as the round screen shows it.</summary>
    public string Capitals { get; } = TextCase.Upper(StringUtil.deleteFinalDOT(fields[0]), code);
}
