/*
 * Exercises the desktop services that need no window: device language, application identity,
 * picture codec, log file and tone synthesis. The language tests hand the locale, the variable
 * lookup and the culture in as arguments, so the environment of the test process is never changed.
 * The codec, log and tone tests make their own input and compare what comes back with it. No
 * fixture or field is shared, so the tests can run in any order.
 */
using System.Globalization;
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Hosting;
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

public class DeviceServiceTests
{
    /// <summary>
    /// The rows mix the separators a locale can carry (underscore, hyphen, dot, at sign) and letter
    /// case. A real language without its own row in the enum, as in sv_SE, gives Other, while C,
    /// POSIX and an empty string name no language and give Unknown.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData("ca_ES@valencia", SystemLanguage.Catalan)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("el_GR.UTF-8", SystemLanguage.Greek)]
    [InlineData("tr_TR", SystemLanguage.Turkish)]
    [InlineData("pl", SystemLanguage.Polish)]
    [InlineData("cs_CZ", SystemLanguage.Czech)]
    [InlineData("hr_HR", SystemLanguage.Croatian)]
    [InlineData("hu_HU", SystemLanguage.Hungarian)]
    [InlineData("ru_RU.KOI8-R", SystemLanguage.Russian)]
    [InlineData("EN_us", SystemLanguage.English)]
    [InlineData("sv_SE", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void A_locale_names_its_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, DesktopDeviceInfo.FromLocale(locale));

    /// <summary>
    /// Starts with all four sources naming different languages and takes the strongest away at each
    /// step, so each answer can come from one source alone.
    /// </summary>
    [Fact]
    public void LC_ALL_beats_LC_MESSAGES_beats_LANG_beats_the_process_culture()
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "de_DE", ["LC_MESSAGES"] = "fr_FR", ["LANG"] = "it_IT" };
        var culture = CultureInfo.GetCultureInfo("nl-NL");
        Assert.Equal(SystemLanguage.German, DesktopDeviceInfo.FromEnvironment(env.GetValueOrDefault, culture));
        // A variable set to an empty string must count as unset: the answer moves on to fr_FR
        // instead of becoming Unknown.
        env["LC_ALL"] = "";
        Assert.Equal(SystemLanguage.French, DesktopDeviceInfo.FromEnvironment(env.GetValueOrDefault, culture));
        // A removed key reaches the code as null through GetValueOrDefault, the other way a
        // variable can be absent.
        env.Remove("LC_MESSAGES");
        Assert.Equal(SystemLanguage.Italian, DesktopDeviceInfo.FromEnvironment(env.GetValueOrDefault, culture));
        env.Clear();
        Assert.Equal(SystemLanguage.Dutch, DesktopDeviceInfo.FromEnvironment(env.GetValueOrDefault, culture));
    }

    [Fact]
    public void The_build_names_the_application()
    {
        var app = new DesktopAppInfo(typeof(HushwordGame).Assembly);
        Assert.Equal("Hushword", app.ProductName);
        Assert.Equal("Norvo Games", app.Company);
        Assert.Equal("com.norvo.hushword", app.Identifier);
        Assert.Matches(@"^\d+\.\d+\.\d+$", app.Version);
        Assert.Equal(PlatformKind.Desktop, app.Platform);
        // Build metadata from the plus sign on is cut, which leaves the three plain numbers that
        // the pattern above demands.
        Assert.Equal("1.2.3", DesktopAppInfo.CleanVersion("1.2.3+0123abcd"));
    }

    [Fact]
    public void Pictures_decode_to_rgba_and_anything_else_to_nothing()
    {
        var codec = new StbImageCodec();
        // Six pixels of four bytes, for a picture 3 wide and 2 high. Some have an alpha below 255,
        // such as 1, 2, 3, 4, so the round trip fails if colours are multiplied by alpha on the
        // way.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 255, 1, 2, 3, 4, 5, 6, 7, 8];
        var decoded = codec.Decode(codec.EncodePng(3, 2, rgba));
        Assert.NotNull(decoded);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(rgba, decoded.Rgba);
        Assert.Null(codec.Decode([]));
        Assert.Null(codec.Decode("not a picture at all"u8.ToArray()));
    }

    [Fact]
    public void A_damaged_picture_decodes_to_nothing_or_to_a_picture_never_to_an_exception()
    {
        var codec = new StbImageCodec();
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(20261223);
        int refused = 0;
        for (int n = 0; n < 3000; n++)
        {
            var rgba = new byte[4 * 2 * 4];
            random.NextBytes(rgba);
            var damaged = codec.EncodePng(4, 2, rgba);
            // Overwrites one to six bytes, since the upper bound of Next is exclusive. A byte may
            // get its old value back, so a picture can survive; that is why only some refusals are
            // demanded at the end.
            for (int i = random.Next(1, 7); i > 0; i--) damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            // Nothing is caught here: an exception from Decode fails the test.
            if (codec.Decode(damaged) == null) refused++;
        }
        Assert.True(refused > 0);
    }

    [Fact]
    public void The_log_writes_one_line_per_message_with_its_level_to_both_places()
    {
        var dir = Directory.CreateTempSubdirectory("hushword-log-");
        try
        {
            // The folder "sub" does not exist yet, so the log has to create it.
            string path = Path.Combine(dir.FullName, "sub", "game.log");
            var console = new StringWriter();
            // The log is disposed before the file is read, so both lines are written out and the
            // file is released.
            using (var log = new DesktopLog(path, console))
            {
                log.Write(LogLevel.Warning, "first\nsecond");
                log.Write(LogLevel.Info, "third");
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            Assert.EndsWith("[Warning] first | second", lines[0], StringComparison.Ordinal);
            Assert.EndsWith("[Info] third", lines[1], StringComparison.Ordinal);
            // The console text may use the platform's line ending and ends with one, so it is
            // normalised and trimmed before the comparison.
            Assert.Equal(lines, console.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n'));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_synthesised_tone_has_its_length_and_loudness_and_starts_and_ends_softly()
    {
        var clip = ToneSynth.Tone("t", 440, 0.5, amplitude: 0.5);
        Assert.Equal(0.5, clip.Seconds, 2);
        // Two bytes make a sample, whereas BlockCopy counts in bytes.
        var samples = new short[clip.Pcm16.Length / 2];
        Buffer.BlockCopy(clip.Pcm16, 0, samples, 0, clip.Pcm16.Length);
        // Half amplitude peaks near 16384, inside the range of about 14745 to 16711. The cast to
        // int matters because Math.Abs throws for the smallest short.
        Assert.InRange(samples.Max(s => Math.Abs((int)s)), 0.45 * short.MaxValue, 0.51 * short.MaxValue);
        // No click: the first and last samples are near silence.
        Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200);
    }
}
