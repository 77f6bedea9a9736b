using System.Text;
using BenchmarkDotNet.Attributes;
using Hushword.Engine.Testing;

namespace Hushword.Bench;

/// <summary>Translation look-ups and reloads, card draws and card list loads.</summary>
[MemoryDiagnoser]
public class GameDataBenchmark
{
    private HeadlessHost host = null!;
    private string thousandCards = "";
    private byte[] ownDeck = [];
    private int draw;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly] });
        GameContext.Install(host.Runtime, random: new Random(1));
        host.Prefs.SetString(Keys.Idioma, "es");
        Logs.isDebug = false;
        Idioma.updateTranslations();
        var cipher = GameContext.Current.Settings.CardCipher;
        var list = new StringBuilder("header\n");
        for (int i = 0; i < 1000; i++)
        {
            list.AppendJoin('\t', new[] { "palabra" + i, "uno", "dos", "tres", "cuatro", "cinco" }.Select(f => StringUtil.Encrypt(f, cipher))).Append('\n');
        }
        thousandCards = list.ToString();
        host.Resources.AddText("Bench deck", thousandCards);
        // A group's own deck as big as the reader takes, every card sharing a word with every other.
        ownDeck = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, CustomDeck.MaxLines).Select(i => $"palabra{i}\tfiesta\tamigos\tnoche {i}\tmúsica\tbaile\n")));
    }

    [Benchmark]
    public string GetTextWarm() => Idioma.getText("correct");

    [Benchmark]
    public void ReloadTable() => Idioma.updateTranslations();

    /// <summary>A draw in the deck's order (the default): no card again before the deck is used up.</summary>
    [Benchmark]
    public void GetQuestion() => DataBaseAccess.GetQuestion(draw++);

    /// <summary>The plain random draw, for comparison.</summary>
    [Benchmark]
    public void GetQuestionPlain()
    {
        host.Prefs.SetInt(Keys.NoRepeatCards, 0);
        DataBaseAccess.GetQuestion(draw++);
        host.Prefs.SetInt(Keys.NoRepeatCards, 1);
    }

    /// <summary>Reading and checking the largest own deck the game reads.</summary>
    [Benchmark]
    public int ReadOwnDeck() => CustomDeck.Read("bench.txt", ownDeck, "es").Cards.Count;

    [Benchmark]
    public int LoadThousandCardList()
    {
        // A different name each time defeats the loader's cache, so every call reads and splits the list.
        ReadFromResources.setFileName("Bench deck");
        GameContext.Current.Cards.loadedFile.Clear();
        ReadFromResources.Load();
        return ReadFromResources.getCount();
    }
}
