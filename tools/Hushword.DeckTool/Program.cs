using System.Text;
using Hushword;
using Hushword.DeckTool;

// check:    says, line by line, what is wrong with the plain decks (exit 1 when anything is).
// encipher: checks, then writes the nine enciphered card lists the game ships.
// sample:   deciphers the shipped lists and prints 30 cards of each at random, for review.
string command = args.Length > 0 ? args[0] : "";
if (command is not ("check" or "encipher" or "sample"))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Hushword.DeckTool -- check|encipher|sample [code ...]");
    return 2;
}
string root = Deck.FindRoot(Directory.GetCurrentDirectory());
var codes = args.Length > 1 ? args[1..] : [.. Deck.Codes];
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
int problems = 0;
foreach (var code in codes)
{
    string source = Deck.SourcePath(root, code);
    if (!File.Exists(source))
    {
        Console.Error.WriteLine($"{code}.tsv: missing ({source})");
        problems++;
        continue;
    }
    string text = File.ReadAllText(source, Encoding.UTF8);
    var found = Deck.Check(text);
    foreach (var p in found) Console.Error.WriteLine($"{code}.tsv {p}");
    problems += found.Count;
    int cards = Idioma.SplitLines(text).Count - 1;
    Console.WriteLine($"{code}.tsv: {cards} cards, {(found.Count == 0 ? "fine" : found.Count + " problems")}");
    if (command == "encipher" && found.Count == 0)
    {
        File.WriteAllText(Deck.ResourcePath(root, code), Deck.Encipher(text, cipher), new UTF8Encoding(false));
    }
}
return problems == 0 ? 0 : 1;
