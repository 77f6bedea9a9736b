using System.Globalization;

namespace Hushword.DeckTool;

/// <summary>A stretch of cards in a row: where it begins (1-based line), how many, and what they share.</summary>
public readonly record struct Run(int Line, int Length, string What);

/// <summary>
/// A deck's balance, measured from its source: how much of it is everyday words, proper nouns and
/// idioms, how each kind is spread, and which of the rules every deck keeps it misses.
/// </summary>
public sealed class Balance
{
    public const int MinCards = 550;
    public const double EasyAtLeast = 1 / 3.0;
    public const double ProperAtMost = 1 / 4.0;
    public const double IdiomsAtMost = 1 / 10.0;

    /// <summary>The most cards of one kind in a row.</summary>
    public const int MaxKindRun = 3;

    /// <summary>The most cards in a row that each share a word with the card before: past it they are likely one theme.</summary>
    public const int MaxLinkedRun = 4;

    private Balance(int cards, IReadOnlyList<string> kinds, Run kindRun, Run linkedRun)
    {
        Cards = cards;
        HasKinds = kinds.Count > 0;
        Counts = CardKinds.All.ToDictionary(k => k.Name, k => kinds.Count(c => c == k.Name));
        double Share(KindTier tier) => HasKinds ? CardKinds.All.Where(k => k.Tier == tier).Sum(k => Counts[k.Name]) / (double)Math.Max(1, cards) : 0;
        Easy = Share(KindTier.Easy);
        ProperNouns = Share(KindTier.ProperNoun);
        Idioms = Share(KindTier.Idiom);
        KindRun = kindRun;
        LinkedRun = linkedRun;
    }

    public int Cards { get; }

    /// <summary>Whether the source gives its cards kinds; without them only the size and the linked runs are measured.</summary>
    public bool HasKinds { get; }

    /// <summary>Each kind's number of cards, every kind named (0 when it has none).</summary>
    public IReadOnlyDictionary<string, int> Counts { get; }

    public double Easy { get; }
    public double ProperNouns { get; }
    public double Idioms { get; }

    /// <summary>The longest run of one kind (the first when several are as long); its What is the kind.</summary>
    public Run KindRun { get; }

    /// <summary>The longest run of cards each sharing a word with the one before; its What lists the shared words.</summary>
    public Run LinkedRun { get; }

    public bool TooSmall => Cards < MinCards;
    public bool TooFewEasy => HasKinds && Easy < EasyAtLeast;
    public bool TooManyProper => HasKinds && ProperNouns > ProperAtMost;
    public bool TooManyIdioms => HasKinds && Idioms > IdiomsAtMost;
    public bool KindInRuns => KindRun.Length > MaxKindRun;
    public bool ThemeInRuns => LinkedRun.Length > MaxLinkedRun;

    /// <summary>Whether the deck keeps every rule; a deck without kinds can't be known to.</summary>
    public bool Met => HasKinds && !(TooSmall || TooFewEasy || TooManyProper || TooManyIdioms || KindInRuns || ThemeInRuns);

    /// <summary>The balance of a source in the language <paramref name="code"/> (its words are folded as the check folds them).</summary>
    public static Balance Measure(string text, string code)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = Idioma.SplitLines(text);
        bool withKinds = lines.Count > 0 && lines[0] == DeckCheck.HeaderWithKinds;
        var cards = lines.Skip(1).Select(l => l.Split('\t')).ToList();
        var kinds = withKinds ? cards.Select(f => f.Length > 6 ? f[6] : "").ToList() : [];
        var words = cards.Select(f => f.Take(6).Where(w => w.Length > 0).Select(w => Stems.Fold(w.Trim(), code)).ToHashSet(StringComparer.Ordinal)).ToList();
        return new Balance(cards.Count, kinds, LongestKindRun(kinds), LongestLinkedRun(words));
    }

    private static Run LongestKindRun(List<string> kinds)
    {
        var best = new Run(0, 0, "");
        for (int start = 0, end; start < kinds.Count; start = end)
        {
            for (end = start + 1; end < kinds.Count && kinds[end] == kinds[start]; end++)
            {
            }
            if (end - start > best.Length) best = new Run(start + 2, end - start, kinds[start]);
        }
        return best;
    }

    private static Run LongestLinkedRun(List<HashSet<string>> words)
    {
        var best = words.Count > 0 ? new Run(2, 1, "") : new Run(0, 0, "");
        for (int start = 0, end; start < words.Count; start = end)
        {
            var shared = new SortedSet<string>(StringComparer.Ordinal);
            for (end = start + 1; end < words.Count; end++)
            {
                var link = words[end].Intersect(words[end - 1]).ToList();
                if (link.Count == 0) break;
                shared.UnionWith(link);
            }
            if (end - start > best.Length) best = new Run(start + 2, end - start, string.Join(", ", shared));
        }
        return best;
    }

    /// <summary>The two tables of the decks' balance, in Markdown: the rules, marked ✗ where missed, then each kind's count.</summary>
    public static string Table(IEnumerable<(string Code, Balance Balance)> decks)
    {
        var list = decks.ToList();
        var text = new System.Text.StringBuilder();
        text.AppendLine("| deck | cards | easy tier | proper nouns | idioms | longest run of one kind | longest linked run |");
        text.AppendLine("| --- | ---: | ---: | ---: | ---: | --- | --- |");
        foreach (var (code, b) in list)
        {
            string Cell(double share, bool missed) => b.HasKinds ? Percent(share) + Mark(missed) : "kinds missing";
            string kindRun = b.HasKinds ? $"{b.KindRun.Length} {b.KindRun.What} at line {Number(b.KindRun.Line)}{Mark(b.KindInRuns)}" : "kinds missing";
            // A run of one is no run: no card shares a word with the one before it.
            string linked = b.LinkedRun.Length < 2 ? "none" : $"{b.LinkedRun.Length} at line {Number(b.LinkedRun.Line)} ({b.LinkedRun.What}){Mark(b.ThemeInRuns)}";
            text.AppendLine($"| {code} | {Number(b.Cards)}{Mark(b.TooSmall)} | {Cell(b.Easy, b.TooFewEasy)} | {Cell(b.ProperNouns, b.TooManyProper)} | {Cell(b.Idioms, b.TooManyIdioms)} | {kindRun} | {linked} |");
        }
        text.AppendLine();
        text.AppendLine("| deck | " + string.Join(" | ", CardKinds.All.Select(k => k.Name)) + " |");
        text.AppendLine("| --- |" + string.Concat(CardKinds.All.Select(_ => " ---: |")));
        foreach (var (code, b) in list.Where(d => d.Balance.HasKinds))
        {
            text.AppendLine($"| {code} | " + string.Join(" | ", CardKinds.All.Select(k => Number(b.Counts[k.Name]))) + " |");
        }
        text.AppendLine();
        text.AppendLine($"✗: misses a rule (at least {MinCards} cards, an easy tier of at least a third, at most a quarter proper nouns and a tenth idioms,"
            + $" at most {MaxKindRun} cards of one kind and {MaxLinkedRun} cards sharing words in a row).");
        return text.ToString();
    }

    private static string Mark(bool missed) => missed ? " ✗" : "";

    private static string Percent(double share) => (share * 100).ToString("0.0", CultureInfo.InvariantCulture) + " %";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
