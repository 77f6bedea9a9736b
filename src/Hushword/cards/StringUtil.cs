using System.Security.Cryptography;
using System.Text;

namespace Hushword;

/// <summary>The card fields' cipher, and small text helpers of the card draw.</summary>
public static class StringUtil
{
    public const int Md5Iterations = 20;

    /// <summary>The shuffle's own generator, made once with the default seed.</summary>
    public static readonly Random rnd = new();

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The card cipher's password (a property of the decks, kept in the build settings).</summary>
    public static string userNou => GameContext.Current.Settings.CardCipher.Password;

    /// <summary>The deciphered text of one stored field, or the field itself when it is empty or not a cipher text.</summary>
    public static string DecryptUsernamePassword(string cipherText) =>
        Decrypt(cipherText, GameContext.Current.Settings.CardCipher);

    public static string Decrypt(string cipherText, CipherSettings cipher) =>
        TryDecrypt(cipherText, cipher, out var plain) ? plain : cipherText;

    /// <summary>
    /// Deciphers one stored field; false when it is not a cipher text of this key (then
    /// <paramref name="plain"/> is the field as stored). An empty field deciphers to itself.
    /// </summary>
    public static bool TryDecrypt(string cipherText, CipherSettings cipher, out string plain)
    {
        plain = cipherText;
        if (string.IsNullOrEmpty(cipherText)) return true;
        ArgumentNullException.ThrowIfNull(cipher);
        try
        {
            using var keys = new PKCSKeyGenerator(cipher.Password, cipher.SaltBytes(), Md5Iterations, 1);
            // Strict UTF-8: the rare wrong-key block whose padding happens to look right decodes to
            // bytes that are no UTF-8 text, and is caught here instead of showing as mojibake.
            plain = StrictUtf8.GetString(keys.Decrypt(Convert.FromBase64String(cipherText)));
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            // A field kept in plain text shows as it is.
            return false;
        }
    }

    /// <summary>
    /// Whether a field has the shape of a stored cipher text: standard Base64, padded, of a whole
    /// number of 8-byte blocks. Such a field that does not decipher was made with another key.
    /// </summary>
    public static bool LooksEnciphered(string? field)
    {
        if (string.IsNullOrEmpty(field) || field.Length % 4 != 0) return false;
        int pad = field.EndsWith("==", StringComparison.Ordinal) ? 2 : field.EndsWith('=') ? 1 : 0;
        for (int i = 0; i < field.Length - pad; i++)
        {
            if (!char.IsAsciiLetterOrDigit(field[i]) && field[i] != '+' && field[i] != '/') return false;
        }
        return (field.Length / 4 * 3 - pad) % 8 == 0;
    }

    /// <summary>Enciphers a field the way the decks are made (the deck tool and the tests use it).</summary>
    public static string Encrypt(string plainText, CipherSettings cipher)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentNullException.ThrowIfNull(cipher);
        if (plainText.Length == 0) return "";
        using var keys = new PKCSKeyGenerator(cipher.Password, cipher.SaltBytes(), Md5Iterations, 1);
        return Convert.ToBase64String(keys.Encrypt(Encoding.UTF8.GetBytes(plainText)));
    }

    /// <summary>Shuffles in place: each position in turn swaps with a uniformly drawn one (itself allowed).</summary>
    public static void shuffleList<T>(IList<T> answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        int n = answers.Count;
        for (int i = 0; i < n; i++)
        {
            int j = rnd.Next(n);
            (answers[i], answers[j]) = (answers[j], answers[i]);
        }
    }

    /// <summary>The text without one final full stop; empty for none.</summary>
    public static string deleteFinalDOT(string? s) =>
        string.IsNullOrEmpty(s) ? "" : s[^1] == '.' ? s[..^1] : s;
}
