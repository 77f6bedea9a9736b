using System.Text;
using Hushword;
using Hushword.DeckTool;

// check:    says, line by line, what is wrong with the plain decks (exit 1 when anything is).
// encipher: checks, then writes the nine enciphered card lists the game ships.
string command = args.Length > 0 ? args[0] : "";
if (command is not ("check" or "encipher"))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Hushword.DeckTool -- check|encipher [code ...]");
    return 2;
}
string root = Deck.FindRoot(Directory.GetCurrentDirectory());
var codes = args.Length > 1 ? args[1..] : [.. Deck.Codes];
var cipher = AppSettings.Parse(File.ReadAllText(Path.Combine(root, "src", "Hushword", "app", "settings.json"))).CardCipher;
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
