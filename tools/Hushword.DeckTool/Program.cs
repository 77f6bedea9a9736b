using System.Text;
using Hushword;
using Hushword.DeckTool;

// check:    says, line by line, what is wrong with the plain decks (exit 1 when anything is).
// encipher: checks, then writes the nine enciphered card lists the game ships and their kinds lists.
// sample:   deciphers the shipped lists and prints 30 cards of each at random, for review.
// balance:  prints each deck's balance as a table, marking what misses the rules (exit 1 when any deck does).
string command = args.Length > 0 ? args[0] : "";
if (command is not ("check" or "encipher" or "sample" or "balance"))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Hushword.DeckTool -- check|encipher|sample|balance [code ...]");
    return 2;
}
string root = Deck.FindRoot(Directory.GetCurrentDirectory());
var codes = args.Length > 1 ? args[1..] : [.. Deck.Codes];
if (command == "balance")
{
    var missing = codes.Where(c => !File.Exists(Deck.SourcePath(root, c))).ToList();
    foreach (var code in missing) Console.Error.WriteLine($"{code}.tsv: missing ({Deck.SourcePath(root, code)})");
    var decks = codes.Except(missing).Select(c => (c, Balance.Measure(File.ReadAllText(Deck.SourcePath(root, c), Encoding.UTF8), c))).ToList();
    Console.Write(Balance.Table(decks));
    return missing.Count == 0 && decks.All(d => d.Item2.Met) ? 0 : 1;
}
var cipher = AppSettings.Parse(File.ReadAllText(Path.Combine(root, "src", "Hushword", "app", "settings.json"))).CardCipher;
if (command == "sample")
{
    var random = new Random(2026);
    foreach (var code in codes)
    {
        var lines = Deck.Decipher(File.ReadAllText(Deck.ResourcePath(root, code), Encoding.UTF8), cipher);
        Console.WriteLine($"== {code}");
        foreach (int i in Enumerable.Range(1, lines.Count - 1).OrderBy(_ => random.Next()).Take(30).Order())
        {
            Console.WriteLine($"{i}	{lines[i]}");
        }
    }
    return 0;
}
int blocking = 0;
var counts = new SortedDictionary<(string Code, FindingKind Kind), int>();
foreach (var code in codes)
{
    string source = Deck.SourcePath(root, code);
    if (!File.Exists(source))
    {
        Console.Error.WriteLine($"{code}.tsv: missing ({source})");
        blocking++;
        continue;
    }
    string text = File.ReadAllText(source, Encoding.UTF8);
    var found = Deck.Findings(text, code);
    // Faults stop the encipherer; review notes are for the deck's reviewers to judge.
    foreach (var f in found) Console.WriteLine($"{code}.tsv {(f.Blocks ? "fault" : "review")} {f.Kind}: {f}");
    foreach (var f in found) counts[(code, f.Kind)] = counts.GetValueOrDefault((code, f.Kind)) + 1;
    int faults = found.Count(f => f.Blocks);
    blocking += faults;
    int cards = Idioma.SplitLines(text).Count - 1;
    Console.WriteLine($"{code}.tsv: {cards} cards, {(faults == 0 ? "no faults" : faults + " faults")}, {found.Count - faults} to review");
    if (command == "encipher" && faults == 0)
    {
        File.WriteAllText(Deck.ResourcePath(root, code), Deck.Encipher(text, cipher), new UTF8Encoding(false));
        // A deck without kinds ships no kinds list, so an old one can't drift from its cards.
        if (Deck.Kinds(text) is { } kinds) File.WriteAllText(Deck.KindsPath(root, code), kinds, new UTF8Encoding(false));
        else File.Delete(Deck.KindsPath(root, code));
    }
}
if (counts.Count > 0)
{
    Console.WriteLine("findings by language and kind:");
    foreach (var ((code, kind), count) in counts) Console.WriteLine($"  {code} {kind}: {count}");
    Console.WriteLine("findings by kind, all languages:");
    foreach (var kind in counts.GroupBy(c => c.Key.Kind)) Console.WriteLine($"  {kind.Key}: {kind.Sum(c => c.Value)}");
}
return blocking == 0 ? 0 : 1;
