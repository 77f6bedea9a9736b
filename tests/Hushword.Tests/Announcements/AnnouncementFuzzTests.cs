/*
 * Feeds seeded random message bodies and pictures to the announcement dialog of one headless game
 * per test, thousands of cases in a row. Answers are placed in the fake web's Responses by
 * address, so no server runs. Each case first clears the preferences that the case before it may
 * have left, then loads the main screen and runs frames. Bodies are judged against Expected, a
 * second statement of the message rules, and pictures against a fresh decode of the cached bytes.
 * Both tests end by checking that the generators gave a useful mix of accepted and refused cases.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using Hushword.Engine;
using Hushword.Engine.Testing;
using Xunit.Abstractions;

namespace Hushword.Tests;

/// <summary>
/// Generated server answers through the fetch, the stored copy and the decision: random and mutated
/// message bodies, then random and mutated pictures through the real decoder. Nothing may escape,
/// and no dialog or cached picture may come from data that does not make one.
/// </summary>
public sealed partial class AnnouncementFuzzTests(ITestOutputHelper output)
{
    private const int Bodies = 10_000;
    private const int Pictures = 10_000;

    /// <summary>The generators' fixed seed: a failure names its case number and replays from here.</summary>
    private const ulong Seed = 20261223;

    private const string Host = "http://127.0.0.1:9";
    private const string AppUrl = Host + "/APPS/com.norvo.hushword/messageVeltoAndroid.txt";
    private const string ImageUrl = Host + "/APPS/NORVOLIB/moregames/img/party.png";

    private static readonly string[] Pieces =
    [
        "0", "7", "-3", "2147483648", "1", "2", "3", "4", "5", "32768", "x", "1.0", "2.0", "1,5", "NaN", "Infinity", "1e3", " 0.9 ",
        "all", "ALL", "en", "fr", "es", "de", "com.norvo.other", "com.norvo.hushword", "1478201936", "javascript:alert(1)",
        "../../etc/passwd", "http://evil.example/x", "party.png", "<b>bold</b>", "<color=red>", "Shadow Words", "Mots d’ombre",
        "\u0000", "\u0007", "\r\n", "\t", "😀", "\uD800", "Ελληνικά", "", " ", ";", "<", "<html>",
    ];

    private static Gen<string> BodyGen()
    {
        // Ten fields, matching the 0 to 9 range of the field generator below. Adding or removing
        // one here means changing that range too.
        string valid = "12;3;1.0;2.0;all;com.norvo.other;party.png;Shadow Words;Mots d’ombre;Palabras sombra";
        var fromPieces = Gen.Int[0, Pieces.Length - 1].Array[0, 14].Select(i => string.Join(';', i.Select(p => Pieces[p])));
        var mutated = Gen.Select(Gen.Int[0, 9], Gen.Int[0, Pieces.Length - 1], Gen.Int[0, 3], (field, piece, how) =>
        {
            // Removing or inserting a field shifts those after it: a piece inserted at 5 pushes
            // the package into the picture's place and the picture into the English text's.
            var fields = valid.Split(';').ToList();
            switch (how)
            {
                case 0: fields[field] = Pieces[piece]; break;
                case 1: fields.RemoveAt(field); break;
                case 2: fields.Insert(field, Pieces[piece]); break;
                default: fields[field] += Pieces[piece]; break;
            }
            return string.Join(';', fields);
        });
        var cut = Gen.Int[0, valid.Length].Select(n => valid[..n]);
        var chars = Gen.Char.Array[0, 200].Select(c => new string(c));
        var bytes = Gen.Byte.Array[0, 300].Select(b => Encoding.UTF8.GetString(b));
        // The padding lengthens only the last field, the Spanish text, so the other fields stay
        // valid and length alone can be the reason to refuse the body in the other languages.
        var huge = Gen.Int[4000, 9000].Select(n => valid + new string('x', n));
        // The weights add up to 18, so a third of the bodies are near-valid mutations, which get
        // deeper into the rules than pure noise does.
        return Gen.Frequency((6, mutated), (4, fromPieces), (2, cut), (2, chars), (2, bytes), (1, huge), (1, Gen.Const(valid)));
    }

    [Fact]
    public void Generated_message_bodies_never_throw_and_never_make_a_dialog_from_invalid_data()
    {
        var host = Game(new FakeImageCodec());
        var gen = BodyGen();
        // One generator state runs through the whole loop, so case n depends on the draws before
        // it. Replaying a failure means running from the start, and changing Pieces or a generator
        // changes which bodies the numbers stand for.
        var pcg = new PCG(1, Seed);
        string[] languages = ["en", "fr", "es", "de"];
        int shown = 0, stored = 0;
        for (int n = 0; n < Bodies; n++)
        {
            string body = gen.Generate(pcg, null!, out _);
            string language = languages[n % languages.Length];
            try
            {
                host.Prefs.SetString(Keys.Idioma, language);
                // Emptied so that a refused body leaves an empty copy, and not the one stored by
                // the previous case. The "0" below likewise ends any rest that an earlier message
                // was given.
                host.Prefs.SetString(Keys.TextInformation, "");
                host.Prefs.SetString(Keys.DialogNoti, "0");
                host.Device.Web.Responses[AppUrl] = Encoding.UTF8.GetBytes(body);
                host.LoadScene(SceneManagerNorvo.MainScene);
                host.Frame(2);
                // Read between the two visits: the first load fetches and stores, the second
                // decides on what was stored. The expectation is built from this copy, not from
                // body, because encoding and trimming can change the text on the way.
                string copy = host.Prefs.GetString(Keys.TextInformation, "");
                if (copy.Length > 0) stored++;
                host.LoadScene(SceneManagerNorvo.MainScene);
                host.Frame();
                bool open = host.IsActive(AnnouncementTests.Body);
                string? expected = Expected(copy, language);
                // Checks both directions: a dialog without a valid record fails, and so does a
                // valid record without a dialog.
                Assert.Equal(expected != null, open);
                if (open)
                {
                    shown++;
                    // An overlong body could still show the right English text, since its padding
                    // sits in the Spanish field, so the size needs its own check.
                    Assert.True(Encoding.UTF8.GetByteCount(body) <= DialogNotification.MaxMessageBytes);
                    string message = host.Text(AnnouncementTests.Message);
                    Assert.DoesNotContain(message, c => char.IsControl(c) && c != '\n');
                    string title = host.Text(AnnouncementTests.Title);
                    // A text of at most NameLength characters is taken as an app's name and
                    // becomes the title; a longer one is the message itself.
                    Assert.True(expected!.Length <= DialogNotification.NameLength ? title == expected : message == expected);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new InvalidOperationException($"body {n} ({language}): {Show(body)}", e);
            }
        }
        output.WriteLine($"{Bodies} bodies: {stored} stored, {shown} shown");
        // With 10,000 bodies, more than 500 must show a dialog and more than 500 must be stored
        // yet refused. A generator change that makes nearly everything invalid fails here instead
        // of passing emptily.
        Assert.True(shown > Bodies / 20, "too few generated bodies made a dialog to say anything");
        Assert.True(stored - shown > Bodies / 20, "too few stored bodies were refused");
    }

    /// <summary>The text a stored copy must show, worked out on its own from the record's rules; null for no dialog.</summary>
    private static string? Expected(string copy, string language)
    {
        var f = copy.Split(';').Select(x => x.Trim()).ToArray();
        // The text sits at index 7 for English and German, 8 for French and 9 for Spanish, so each
        // language needs one field more than its index. There is no falling back to English when
        // the French text is missing.
        if (f.Length < (language == "fr" ? 9 : language == "es" ? 10 : 8)) return null;
        var inv = CultureInfo.InvariantCulture;
        // Overflow fails the parse, so 2147483648 gives no dialog, just as an id of 0 does.
        if (!int.TryParse(f[0], NumberStyles.Integer, inv, out int id) || id == 0) return null;
        if (!short.TryParse(f[1], NumberStyles.Integer, inv, out short type)) return null;
        if (!float.TryParse(f[2], NumberStyles.Float, inv, out float min) || !float.TryParse(f[3], NumberStyles.Float, inv, out float max)) return null;
        // "NaN" and "Infinity" parse as floats, hence the finite check. The game's version counts
        // as 1, and both ends are inclusive.
        if (!float.IsFinite(min) || !float.IsFinite(max) || !(min <= 1f && 1f <= max)) return null;
        if (f[4].ToLowerInvariant() != "all" && f[4].ToLowerInvariant() != language) return null;
        bool package = StoreId().IsMatch(f[5]) && f[5].Length <= 150;
        // Types 1 to 3 need a valid package. Other types may leave it empty, but a malformed one
        // still refuses the message.
        if (type is 1 or 2 or 3 ? !package : f[5].Length > 0 && !package) return null;
        if (type == 3 && f[5] == "com.norvo.hushword") return null;
        // Control characters other than a newline are dropped before trimming, so a text made only
        // of them ends up empty and gives no dialog.
        string text = new string([.. f[language == "fr" ? 8 : language == "es" ? 9 : 7].Where(c => c == '\n' || !char.IsControl(c))]).Trim();
        return text.Length == 0 ? null : text;
    }

    /// <summary>
    /// Accepts a dotted name of two or more parts, each starting with a letter, or 1 to 15 digits:
    /// com.norvo.other and 1478201936 match, party.png does too, and a single word does not.
    /// </summary>
    [GeneratedRegex(@"^([A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+|[0-9]{1,15})$")]
    private static partial Regex StoreId();

    private static Gen<byte[]> PictureGen()
    {
        var valid = Gen.Select(Gen.Int[1, 12], Gen.Int[1, 12], Gen.Int, (w, h, seed) =>
        {
            var rgba = new byte[w * h * 4];
            new Random(seed).NextBytes(rgba);
            return PngEncoder.Encode(w, h, rgba);
        });
        // Overwrites one to six bytes. Positions are taken modulo the length so any integer is
        // usable, and six replacement bytes are drawn to cover the longest position array.
        var flipped = Gen.Select(valid, Gen.Int[0, int.MaxValue].Array[1, 6], Gen.Byte.Array[6], (png, at, to) =>
        {
            var copy = (byte[])png.Clone();
            for (int i = 0; i < at.Length; i++) copy[at[i] % copy.Length] = to[i];
            return copy;
        });
        var cut = Gen.Select(valid, Gen.Double[0, 1], (png, share) => png[..(int)(png.Length * share)]);
        // A header that claims a size the picture doesn't have, small or enormous.
        var resized = Gen.Select(valid, Gen.UInt, Gen.UInt, (png, w, h) =>
        {
            var copy = (byte[])png.Clone();
            // Width and height start at offsets 16 and 20, after the 8-byte signature and the
            // header chunk's 4-byte length and 4-byte type. The chunk's checksum is left as it
            // was. Width stays below 70,000 while height may be any 32-bit value.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(16), w % 70_000);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(20), h);
            return copy;
        });
        // A right signature followed by noise, to get past a check that looks only at the first
        // eight bytes.
        var signed = Gen.Byte.Array[0, 400].Select(b => (byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, .. b]);
        var random = Gen.Byte.Array[0, 600];
        // Zero bytes from 200 below the size limit to 2,000 above it. They are no picture on
        // either side, so none may be cached.
        var huge = Gen.Int[DialogNotification.MaxPictureBytes - 200, DialogNotification.MaxPictureBytes + 2000].Select(n => new byte[n]);
        return Gen.Frequency((4, valid), (6, flipped), (3, cut), (3, resized), (2, signed), (2, random), (1, huge));
    }

    [Fact]
    public void Generated_pictures_never_throw_and_only_whole_pictures_within_the_limits_are_cached_and_shown()
    {
        var codec = new StbCodec();
        var host = Game(codec);
        // Written straight into the preferences, so each load shows the dialog at once and asks
        // for the picture without a message fetch first.
        host.Prefs.SetString(Keys.TextInformation, "12;3;1.0;2.0;all;com.norvo.other;party.png;Shadow Words");
        var gen = PictureGen();
        var pcg = new PCG(1, Seed + 1);
        int cached = 0;
        for (int n = 0; n < Pictures; n++)
        {
            byte[] png = gen.Generate(pcg, null!, out _);
            try
            {
                // With the last case's picture still cached, the dialog could show that one
                // instead of the new answer.
                host.Prefs.DeleteKey(Keys.Base64Sprite);
                host.Prefs.SetString(Keys.DialogNoti, "0");
                host.Device.Web.Responses[ImageUrl] = png;
                host.LoadScene(SceneManagerNorvo.MainScene);
                host.Frame(2);
                // The picture is read on a worker thread; the frame after it is done shows it.
                var dialog = host.Object("CanvasMain/DialogNotification").GetComponent<DialogNotification>()!;
                SpinWait.SpinUntil(() => !dialog.isLoadingPicture, TimeSpan.FromSeconds(5));
                host.Frame();
                // A bad picture must not cost the reader the message: the dialog has to be open in
                // every case.
                Assert.True(host.IsActive(AnnouncementTests.Body));
                var sprite = host.ImageOf(AnnouncementTests.Picture).Sprite;
                // No cached picture must mean no sprite either. The remaining checks apply only to
                // accepted pictures.
                if (!host.Prefs.HasKey(Keys.Base64Sprite))
                {
                    Assert.Null(sprite);
                    continue;
                }
                cached++;
                // The cache holds the server's bytes unchanged, as Base64, so decoding png again
                // here must give the size that the sprite has.
                Assert.Equal(png, Convert.FromBase64String(host.Prefs.GetString(Keys.Base64Sprite, "")));
                Assert.True(png.Length <= DialogNotification.MaxPictureBytes);
                var decoded = codec.Decode(png);
                Assert.NotNull(decoded);
                Assert.NotNull(sprite);
                Assert.Equal((decoded.Width, decoded.Height), (sprite.Width, sprite.Height));
                Assert.InRange(sprite.Width, 1, DialogNotification.MaxPictureSide);
                Assert.InRange(sprite.Height, 1, DialogNotification.MaxPictureSide);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only the first 40 bytes are printed, which covers the signature and the header;
                // Math.Min handles shorter and empty arrays.
                throw new InvalidOperationException($"picture {n}: {png.Length} bytes, {Convert.ToHexString(png.AsSpan(0, Math.Min(40, png.Length)))}", e);
            }
        }
        output.WriteLine($"{Pictures} pictures: {cached} cached");
        // More than 500 and fewer than 9,500 of the 10,000 must be cached, so both outcomes are
        // well covered.
        Assert.True(cached > Pictures / 20 && cached < Pictures - Pictures / 20, "the generated pictures were nearly all of one kind");
    }

    private static HeadlessHost Game(IImageCodec images)
    {
        var host = TestGame.Start(settings: s => s with { AnnouncementsHost = Host, DesktopGamePage = "https://games.example.org/{package}" }, images: images);
        Logs.isDebug = false;
        host.Prefs.SetInt(Keys.FirstTimeOpenApp, 1);
        return host;
    }

    private static string Show(string body) => body.Length > 200 ? body[..200] + "…" : body;
}
