using System.Globalization;
using System.Text;

namespace Hushword;

/// <summary>One drawn card: its id, deciphered word and forbidden words, and the card string with those shuffled.</summary>
public sealed class preguntes
{
    private readonly string prohibida1;
    private readonly string prohibida2;
    private readonly string prohibida3;
    private readonly string prohibida4;
    private readonly string prohibida5;

    public preguntes(int id, string p, string p1, string p2, string p3, string p4, string p5)
        : this(id, [getDecode(p), getDecode(p1), getDecode(p2), getDecode(p3), getDecode(p4), getDecode(p5)])
    {
    }

    /// <summary>A card from fields already deciphered: the word, then the five forbidden words.</summary>
    private preguntes(int id, string[] plain)
    {
        idSolucio = id;
        pregunta = plain[0];
        prohibida1 = plain[1];
        prohibida2 = plain[2];
        prohibida3 = plain[3];
        prohibida4 = plain[4];
        prohibida5 = plain[5];
        shufleQuestion();
        // The deck is enciphered so the cards cannot be read from the game's files; the log names the card only.
        Logs.info("Correct : " + idSolucio.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The card of deciphered <paramref name="fields"/> (at least six: the word and five forbidden words).</summary>
    internal static preguntes FromDeciphered(int id, IReadOnlyList<string> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (fields.Count < 6) throw new ArgumentException("A card needs its word and five forbidden words.", nameof(fields));
        return new preguntes(id, [fields[0], fields[1], fields[2], fields[3], fields[4], fields[5]]);
    }

    public int idSolucio { get; set; }

    public string pregunta { get; set; }

    public string shufledQuestion { get; set; } = "";

    /// <summary>The forbidden words in list order.</summary>
    public IReadOnlyList<string> prohibides => [prohibida1, prohibida2, prohibida3, prohibida4, prohibida5];

    public static string getDecode(string txt) => StringUtil.DecryptUsernamePassword(txt);

    public void shufleQuestion()
    {
        var answers = prohibides.Select(static w => w.Trim()).ToList();
        StringUtil.shuffleList(answers);
        shufledQuestion = Build(idSolucio, pregunta, answers);
    }

    /// <summary>The card string: id, word and each forbidden word, every one followed by ";".</summary>
    public static string Build(int id, string word, IEnumerable<string> forbidden)
    {
        ArgumentNullException.ThrowIfNull(forbidden);
        var text = new StringBuilder().Append(id.ToString(CultureInfo.InvariantCulture)).Append(';').Append(word).Append(';');
        foreach (var w in forbidden) text.Append(w).Append(';');
        return text.ToString();
    }
}
