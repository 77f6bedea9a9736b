/*
 * Times the game's data paths on a headless host: translation look-up and reload, drawing a
 * question, and loading a 1000-card list. Setup must run first, because the benchmarks reach their
 * state through GameContext.Current and static classes, not through arguments. It installs the
 * context, sets the language, loads the translations and registers an encrypted deck as a text
 * resource.
 */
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
    private int draw;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly] });
        // The fixed seed gives the same random sequence in each run, so figures can be compared.
        GameContext.Install(host.Runtime, random: new Random(1));
        host.Prefs.SetString(Keys.Idioma, "es");
        Logs.isDebug = false;
        Idioma.updateTranslations();
        var cipher = GameContext.Current.Settings.CardCipher;
        var list = new StringBuilder("header\n");
        for (int i = 0; i < 1000; i++)
        {
            // The six fields are encrypted one by one and joined afterwards, so the tabs between
            // them stay plain.
            list.AppendJoin('\t', new[] { "palabra" + i, "uno", "dos", "tres", "cuatro", "cinco" }.Select(f => StringUtil.Encrypt(f, cipher))).Append('\n');
        }
        thousandCards = list.ToString();
        host.Resources.AddText("Bench deck", thousandCards);
    }

    [Benchmark]
    public string GetTextWarm() => Idioma.getText("correct");

    [Benchmark]
    public void ReloadTable() => Idioma.updateTranslations();

    [Benchmark]
    public void GetQuestion() => DataBaseAccess.GetQuestion(draw++);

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
