using System.Security.Cryptography;
using System.Text;

namespace Hushword;

/// <summary>The card fields' cipher, and small text helpers of the card draw.</summary>
public static class StringUtil
{
    public const int Md5Iterations = 20;

    /// <summary>The shuffle's own generator, made once with the default seed.</summary>
    public static readonly Random rnd = new();

    /// <summary>The card cipher's password (a property of the decks, kept in the build settings).</summary>
    public static string userNou => GameContext.Current.Settings.CardCipher.Password;

    /// <summary>The deciphered text of one stored field, or the field itself when it is empty or not a cipher text.</summary>
    public static string DecryptUsernamePassword(string cipherText) =>
        Decrypt(cipherText, GameContext.Current.Settings.CardCipher);

    public static string Decrypt(string cipherText, CipherSettings cipher)
    {
        if (string.IsNullOrEmpty(cipherText)) return cipherText;
        ArgumentNullException.ThrowIfNull(cipher);
        try
        {
            using var keys = new PKCSKeyGenerator(cipher.Password, cipher.SaltBytes(), Md5Iterations, 1);
            return Encoding.UTF8.GetString(keys.Decrypt(Convert.FromBase64String(cipherText)));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            // A field kept in plain text shows as it is.
            return cipherText;
        }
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
