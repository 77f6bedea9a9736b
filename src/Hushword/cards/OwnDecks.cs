using Hushword.Engine;
namespace Hushword;

/// <summary>One deck the group can choose: its id as the choice is stored, the name shown, and its file ("" for the built-in cards).</summary>
public sealed record DeckEntry(string Id, string Name, string Path)
{
    public bool IsBuiltIn => Id.Length == 0;
}

/// <summary>
/// The decks a group can play besides the built-in cards: the text files of the "decks" folder in
/// the data folder, and the file given on the command line for this run. The choice is stored by
/// the file's name only; a stored name is honoured only when the folder's own listing holds it, so
/// no stored text ever becomes a path.
/// </summary>
public static class OwnDecks
{
    public const string FolderName = "decks";

    /// <summary>The stored choice that means the file given on the command line.</summary>
    public const string CommandLineId = "--deck";

    /// <summary>The most files of the folder offered; a folder of thousands is no deck shelf.</summary>
    public const int MaxFiles = 50;

    private static readonly string[] Extensions = [".txt", ".tsv"];

    public static readonly DeckEntry BuiltIn = new("", "", "");

    /// <summary>Where the group's decks go: "decks" in the data folder.</summary>
    public static string Folder => System.IO.Path.Combine(GameContext.Current.Services.Device.DataFolder, FolderName);

    /// <summary>The built-in cards, the command line's deck when there is one, then the folder's decks by name.</summary>
    public static List<DeckEntry> Entries()
    {
        var entries = new List<DeckEntry> { BuiltIn };
        if (GameContext.Current.DeckFile is { Length: > 0 } file)
        {
            entries.Add(new DeckEntry(CommandLineId, System.IO.Path.GetFileName(file), file));
        }
        try
        {
            if (Directory.Exists(Folder))
            {
                var files = Directory.EnumerateFiles(Folder)
                    .Select(p => System.IO.Path.GetFileName(p))
                    .Where(n => Extensions.Any(e => n.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
                    .Order(StringComparer.OrdinalIgnoreCase)
                    .Take(MaxFiles);
                entries.AddRange(files.Select(n => new DeckEntry(n, n, System.IO.Path.Combine(Folder, n))));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Logs.warn("The decks folder can't be listed: " + LogText.Escape(e.Message));
        }
        return entries;
    }

    /// <summary>The chosen deck when it is still there; the built-in cards otherwise.</summary>
    public static DeckEntry Chosen()
    {
        string id = Shared.get(Keys.DeckChoice, "");
        if (id.Length == 0) return BuiltIn;
        return Entries().Find(e => e.Id == id) ?? BuiltIn;
    }

    public static void Choose(DeckEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Shared.save(Keys.DeckChoice, entry.Id);
        Logs.info("Deck chosen: " + (entry.IsBuiltIn ? "built-in cards" : LogText.Escape(entry.Name)));
    }

    /// <summary>
    /// The chosen own deck, read and checked (again only when its file or the language changed), or
    /// null when the built-in cards are chosen.
    /// </summary>
    public static CustomDeck? Current()
    {
        var entry = Chosen();
        return entry.IsBuiltIn ? null : Read(entry);
    }

    /// <summary>The deck of an entry, read once while its file and the language stay the same.</summary>
    public static CustomDeck Read(DeckEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var state = GameContext.Current.Cards;
        string code = Idioma.getIdioma();
        string stamp = Stamp(entry.Path);
        string key = entry.Path + "\n" + code + "\n" + stamp;
        if (state.OwnDeck != null && state.OwnDeckKey == key) return state.OwnDeck;
        var deck = CustomDeck.Load(entry.Path, entry.Name, code);
        state.OwnDeck = deck;
        state.OwnDeckKey = key;
        Logs.info("Deck " + LogText.Escape(entry.Name) + " read: " + deck.Cards.Count + " cards, " + deck.Skipped.Count + " lines skipped"
            + (deck.Fault != null ? "; " + deck.Fault.Text : ""));
        foreach (var line in deck.Skipped.Take(20)) Logs.info("Deck " + LogText.Escape(entry.Name) + " line " + line.Line + " skipped: " + LogText.Escape(line.Text));
        return deck;
    }

    /// <summary>The order's name of an own deck: by its file name, so it holds across runs and folders.</summary>
    public static string OrderName(CustomDeck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        uint hash = 2166136261;
        foreach (char c in deck.Name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return "own" + hash.ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Stamp(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length + "@" + info.LastWriteTimeUtc.Ticks : "none";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            return "none";
        }
    }
}
