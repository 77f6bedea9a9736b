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
    {
        idSolucio = id;
        pregunta = getDecode(p);
        prohibida1 = getDecode(p1);
        prohibida2 = getDecode(p2);
        prohibida3 = getDecode(p3);
        prohibida4 = getDecode(p4);
        prohibida5 = getDecode(p5);
        shufleQuestion();
        // The deck is enciphered so the cards cannot be read from the game's files; the log names the card only.
        Logs.info("Correct : " + idSolucio.ToString(CultureInfo.InvariantCulture));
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
