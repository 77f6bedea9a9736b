/*
 * Feeds damaged and made-up inputs to the game's readers and reports the exceptions that get out.
 * Run goes through a table of targets; each prepares a valid sample or a generator of texts and
 * passes it to Each with a function that reads one input. Damaged turns a sample into a generator
 * of broken copies. The reading functions return whether the input was still usable, which is only
 * counted; an exception is what fails a target. Several targets start a headless game and work
 * through its static state, so they run one after another.
 */
using System.Text;
using CsCheck;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Reliability;

/// <summary>
/// Fuzzed inputs for every format the game reads from outside, each made from a real sample by
/// random damage (cuts, flipped bytes, junk, odd texts spliced in) or made up whole. A target holds
/// when no exception escapes the game's reader for any of them.
/// </summary>
internal static class Fuzz
{
    /// <summary>
    /// Pieces that tend to upset parsers: control characters, a byte order mark, a lone surrogate,
    /// JSON punctuation, and numbers too large for a 64-bit integer or a double.
    /// </summary>
    private static readonly string[] OddPieces =
        ["", "\0", "\t", "\n", "\r\n", "\u001b[2J", "\u202e", "\ufeff", "\ud83d\ude00", "\ud800", "e\u0301", "Ωμέγα", "имя", "\"", "\\", "{", "}", "[", "]", ",", ":", "#", "0x", "=", "--", "-", " ", "\uffff", "99999999999999999999", "-1", "NaN", "1e400"];

    /// <summary>
    /// Either a random string of up to 20 characters or up to 8 of the odd pieces joined.
    /// </summary>
    private static readonly Gen<string> OddText = Gen.OneOf(Gen.String[0, 20], Gen.OneOf(OddPieces).Array[0, 8].Select(string.Concat));

    /// <summary>Damage to a sample: a cut, flipped bytes, junk or an odd text spliced in, or a few of these at once.</summary>
    private static Gen<byte[]> Damaged(byte[] sample)
    {
        // Each kind of damage is a function from bytes to bytes. Places are fractions of the
        // length, not indexes, so a step fits whatever length the steps before it left.
        var one = Gen.OneOf(
            Gen.Double[0, 1].Select(at => (Func<byte[], byte[]>)(b => b[..(int)(b.Length * at)])),
            Gen.Select(Gen.Double[0, 1].Array[1, 8], Gen.Byte.Array[1, 8]).Select((at, with) => (Func<byte[], byte[]>)(b =>
            {
                // Works on a copy, as the array may be the sample that later inputs start from.
                var copy = (byte[])b.Clone();
                // A fraction of 1 would land just past the end, and the remainder wraps it to 0;
                // the length test avoids dividing by zero on an emptied array. The new bytes are
                // reused in turn when there are fewer of them than places.
                for (int i = 0; i < at.Length && copy.Length > 0; i++) copy[(int)(at[i] * copy.Length) % copy.Length] = with[i % with.Length];
                return copy;
            })),
            Gen.Select(Gen.Double[0, 1], OddText).Select((at, text) => (Func<byte[], byte[]>)(b =>
            {
                // 0 puts the text in front and 1 at the end. The place counts bytes, so it can
                // split a multi-byte character.
                int i = (int)(at * b.Length);
                return [.. b[..i], .. Encoding.UTF8.GetBytes(text), .. b[i..]];
            })),
            Gen.Select(Gen.Double[0, 1], Gen.Double[0, 1]).Select((a, c) => (Func<byte[], byte[]>)(b =>
            {
                // Sorting the two fractions keeps i at or below j. For 100 bytes, 0.75 and 0.25
                // drop bytes 25 to 74.
                int i = (int)(Math.Min(a, c) * b.Length), j = (int)(Math.Max(a, c) * b.Length);
                return [.. b[..i], .. b[j..]];
            })));
        // Applies one to four steps in turn, each to the result of the one before.
        var damaged = one.Array[1, 4].Select(steps => steps.Aggregate(sample, (b, step) => step(b)));
        var whole = Gen.Byte.Array[0, 2000];
        // Of 16 parts, 12 are damaged samples, 2 random bytes, 1 the untouched sample and 1 empty
        // input. The untouched sample shows that the reader still accepts a good file.
        return Gen.Frequency((12, damaged), (2, whole), (1, Gen.Const(sample)), (1, Gen.Const(Array.Empty<byte>())));
    }

    /// <summary>
    /// The count is per target, 10,000 unless given. A target that fails doesn't stop the ones
    /// after it.
    /// </summary>
    public static bool Run(int? count)
    {
        int n = count ?? 10_000;
        var targets = new (string Name, Func<int, (int Ok, List<string> Faults)> Run)[]
        {
            ("preferences file", i => Preferences(i)),
            ("player profile file", i => Profile(i)),
            ("window placement file", i => Placement(i)),
            ("translation table", i => Translations(i)),
            ("card lists", i => CardLists(i)),
            ("custom decks (the game's reader, with the deck tool's checks)", i => CustomDeckLines(i)),
            ("colour texts", i => Colours(i)),
            ("command line", i => CommandLines(i)),
        };
        bool held = true;
        foreach (var (name, run) in targets)
        {
            var (ok, faults) = run(n);
            Console.WriteLine($"  {name}: {n} inputs, {faults.Count} exceptions escaped ({ok} read as usable)");
            foreach (var f in faults.Take(5)) Console.WriteLine("    " + f);
            held &= faults.Count == 0;
        }
        return held;
    }

    /// <summary>
    /// Generates n inputs and calls read on each. An exception is noted with the input's number and
    /// the loop goes on; false only means that the input wasn't usable.
    /// </summary>
    private static (int, List<string>) Each<T>(Gen<T> gen, int n, Func<T, bool> read)
    {
        // The generator starts from the same seed in each call, so with an unchanged sample "#12"
        // names the same input in the next run.
        var pcg = new PCG(7, 20261223);
        var faults = new List<string>();
        int ok = 0;
        for (int i = 0; i < n; i++)
        {
            var input = gen.Generate(pcg, null!, out _);
            try
            {
                if (read(input)) ok++;
            }
            catch (Exception e)
            {
                faults.Add($"#{i}: {e.GetType().Name}: {e.Message}");
            }
        }
        return (ok, faults);
    }

    private static (int, List<string>) Preferences(int n)
    {
        string dir = Directory.CreateTempSubdirectory("hushword-fuzz-").FullName;
        string file = Path.Combine(dir, "preferences.json");
        // The sample is written by the store itself, so the damage starts from the real format.
        var seed = new PreferenceStore(file, new ListLog());
        seed.SetInt(Keys.PuntsVictoria, 10);
        seed.SetFloat("volume", 0.5f);
        seed.SetString(Keys.ColorTeam1, "03A9F4");
        seed.SetString(Keys.Idioma, "fr");
        seed.Save();
        byte[] sample = File.ReadAllBytes(file);
        try
        {
            return Each(Damaged(sample), n, bytes =>
            {
                // Clears whatever the last input's save left in the folder, so that each store
                // sees only its own bytes.
                foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
                File.WriteAllBytes(file, bytes);
                var store = new PreferenceStore(file, new ListLog());
                _ = store.GetInt(Keys.PuntsVictoria);
                _ = store.GetFloat("volume");
                _ = store.GetString(Keys.ColorTeam1);
                // A store that got through bad bytes must also still take a value and save.
                store.SetInt("after", 1);
                store.Save();
                // Usable here means that the saved language came through the damage.
                return store.GetString(Keys.Idioma) == "fr";
            });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static (int, List<string>) Profile(int n)
    {
        string dir = Directory.CreateTempSubdirectory("hushword-fuzz-").FullName;
        string file = Path.Combine(dir, "profile.json");
        // Signing in once against an empty folder writes the sample profile. The clock is fixed,
        // so the current time doesn't get into it.
        new LocalGameServices(file, new ListLog(), static () => DateTimeOffset.UnixEpoch).Authenticate(static (_, answer) => answer("Sam"), static _ => { });
        byte[] sample = File.ReadAllBytes(file);
        try
        {
            return Each(Damaged(sample), n, bytes =>
            {
                foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
                File.WriteAllBytes(file, bytes);
                var services = new LocalGameServices(file, new ListLog(), static () => DateTimeOffset.UnixEpoch);
                bool signed = false;
                // The name is answered at once, and signed is read as soon as Authenticate
                // returns, so only a success reported by then counts.
                services.Authenticate((_, answer) => answer("Sam"), ok => signed = ok);
                return signed;
            });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static (int, List<string>) Placement(int n)
    {
        string dir = Directory.CreateTempSubdirectory("hushword-fuzz-").FullName;
        string file = Path.Combine(dir, "window.json");
        new WindowPlacement(40, 60, 1280, 720, false).Save(file);
        byte[] sample = File.ReadAllBytes(file);
        try
        {
            return Each(Damaged(sample), n, bytes =>
            {
                File.WriteAllBytes(file, bytes);
                var p = WindowPlacement.Load(file);
                // The loaded numbers may be wild yet well formed, so fitting them to a screen is
                // tried as well as reading them.
                _ = p.FitTo(1920, 1080);
                return p.Width == 1280;
            });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static (int, List<string>) Translations(int n)
    {
        var host = HeadlessGame.Start(1);
        string sample = host.Resources.LoadText("string")!;
        // The whole table is large; its header and a slice of rows keep each input quick to read.
        var lines = Idioma.SplitLines(sample);
        byte[] slice = Encoding.UTF8.GetBytes(string.Join("\n", lines.Take(60)));
        string[] codes = [.. Idioma.All];
        int i = 0;
        // Order matters: the damaged table goes in under the game's own name, then the language
        // changes, then the translations are rebuilt from both. The languages take turns, one an
        // input.
        return Each(Damaged(slice), n, bytes =>
        {
            host.Resources.AddText("string", Encoding.UTF8.GetString(bytes));
            Idioma.changeLanguageStatic(codes[i++ % codes.Length]);
            Idioma.updateTranslations();
            _ = Idioma.getText("team_1");
            _ = Idioma.getTextUp("round_time");
            // Getting the key itself back counts as no translation.
            return Idioma.getText("team_1") != "team_1";
        });
    }

    private static (int, List<string>) CardLists(int n)
    {
        var host = HeadlessGame.Start(2);
        var cipher = GameContext.Current.Settings.CardCipher;
        string[] languages = [.. DeckTool.Deck.Codes];
        string root = DeckTool.Deck.FindRoot(AppContext.BaseDirectory);
        // Takes 40 lines of each plain deck and enciphers them before the damage, so it is the
        // enciphered text that gets broken.
        var samples = languages.Select(code => Encoding.UTF8.GetBytes(DeckTool.Deck.Encipher(string.Join("\n", Idioma.SplitLines(File.ReadAllText(DeckTool.Deck.SourcePath(root, code))).Take(40)), cipher))).ToArray();
        // The deck's index travels with its bytes, so a damaged list is loaded under its own
        // language.
        var gen = Gen.Int[0, samples.Length - 1].SelectMany(k => Damaged(samples[k]).Select(b => (k, b)));
        int i = 0;
        return Each(gen, n, input =>
        {
            var (k, bytes) = input;
            string language = languages[k];
            string name = ReadFromResources.ListFor(language);
            host.Prefs.SetString(Keys.Idioma, language);
            host.Resources.AddText(name, Encoding.UTF8.GetString(bytes));
            ReadFromResources.setFileName(name);
            ReadFromResources.Load();
            // Asks for 1, 2, 3 and 1 again as the inputs go by.
            DataBaseAccess.GetQuestion(i++ % 3 + 1);
            string shown = DataBaseAccess.getPreguntaActual();
            return !shown.StartsWith("0;", StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// Custom decks: damaged copies of a deck's plain lines (tab-separated, with a header and the
    /// spreadsheet's trailing cells mixed in) through the game's own reader, which runs the deck
    /// tool's checks on every line.
    /// </summary>
    private static (int, List<string>) CustomDeckLines(int n)
    {
        _ = HeadlessGame.Start(4);
        string root = DeckTool.Deck.FindRoot(AppContext.BaseDirectory);
        var lines = Idioma.SplitLines(File.ReadAllText(DeckTool.Deck.SourcePath(root, "en"))).Take(80);
        byte[] sample = Encoding.UTF8.GetBytes("word\tforbidden\n" + string.Join("\n", lines.Select((l, k) => k % 7 == 0 ? l + "\t\t" : l)));
        string[] codes = [.. DeckTool.Deck.Codes];
        int i = 0;
        // The lines are English but the codes take turns, so the checks of the other languages
        // meet them too.
        return Each(Damaged(sample), n, bytes => CustomDeck.Read("fuzzed.txt", bytes, codes[i++ % codes.Length]).Cards.Count > 0);
    }

    private static (int, List<string>) Colours(int n)
    {
        _ = HeadlessGame.Start(3);
        // Three sources, from wild to nearly right: odd text, up to 12 characters that look like
        // hex, and 6 to 8 hex digits with or without a prefix.
        var hex = Gen.OneOf(
            OddText,
            Gen.Char["0123456789abcdefABCDEFxX# g"].Array[0, 12].Select(c => new string(c)),
            Gen.OneOf(Gen.Const("#"), Gen.Const("0x"), Gen.Const("")).SelectMany(p => Gen.Char["0123456789ABCDEF"].Array[6, 8].Select(c => p + new string(c))));
        return Each(hex, n, text =>
        {
            // The text goes through the saved preference, as a colour does in the game, and both
            // readers are tried: the one with a fallback, and the one whose answer says whether
            // the text was a colour.
            Shared.save(Keys.ColorTeam1, text);
            _ = ColorUtil.ReadColor(Keys.ColorTeam1, "FF9800");
            return ColorUtil.TryReadColor(Keys.ColorTeam1, out _);
        });
    }

    private static (int, List<string>) CommandLines(int n)
    {
        string[] flags = ["--data-dir", "--size", "--fullscreen", "--scene", "--screenshot", "--lang", "--debug", "--stats", "--announcements", "--write-icon", "--help", "--version", "-h", "--", "-", "--size=", "--lang=en", "--size=1280x720", "--nope"];
        // Mixes bare flags, odd texts, flags with an odd value, and sizes such as 800x800, which
        // may be negative or huge.
        var arg = Gen.OneOf(Gen.OneOf(flags), OddText, Gen.OneOf(flags).SelectMany(f => OddText.Select(t => f + "=" + t)), Gen.Int.Select(x => x + "x" + x));
        return Each(arg.Array[0, 8], n, args =>
        {
            var parsed = CommandLine.Parse(args);
            // This target tests a rule as well as crashes: when both sides are given, each must
            // lie from 1 to MaxSide. Each catches the exception thrown here and lists it as a
            // fault.
            if (parsed.Options is { } o && o.Width is int w && o.Height is int h && (w < 1 || h < 1 || w > CommandLine.MaxSide || h > CommandLine.MaxSide)) throw new InvalidOperationException("a size outside the limits was accepted");
            return parsed.Options != null;
        });
    }
}
