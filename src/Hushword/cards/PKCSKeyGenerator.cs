using System.Security.Cryptography;
using System.Text;

namespace Hushword;

/// <summary>
/// Password-based key and IV for single DES in CBC mode: PBKDF1 with MD5 (the key material of each
/// segment is MD5 applied a number of times to the previous segment, the password and the salt).
/// </summary>
public sealed class PKCSKeyGenerator : IDisposable
{
    private readonly DES des;

    public PKCSKeyGenerator()
    {
        des = DES.Create();
        des.Mode = CipherMode.CBC;
        des.Padding = PaddingMode.PKCS7;
    }

    public PKCSKeyGenerator(string keystring, byte[] salt, int iterationsMd5, int segments) : this()
    {
        Generate(keystring, salt, iterationsMd5, segments).Dispose();
    }

    public byte[] Key { get; private set; } = new byte[8];

    public byte[] IV { get; private set; } = new byte[8];

    public ICryptoTransform Encryptor => des.CreateEncryptor(Key, IV);

    public ICryptoTransform Decryptor => des.CreateDecryptor(Key, IV);

    /// <summary>Derives <see cref="Key"/> and <see cref="IV"/> and returns an encryptor made from them.</summary>
    public ICryptoTransform Generate(string keystring, byte[] salt, int iterationsMd5, int segments)
    {
        ArgumentNullException.ThrowIfNull(keystring);
        ArgumentNullException.ThrowIfNull(salt);
        if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments));
        if (iterationsMd5 < 1) throw new ArgumentOutOfRangeException(nameof(iterationsMd5));
        var material = new byte[16 * segments];
        byte[] data = [.. Encoding.UTF8.GetBytes(keystring), .. salt];
        Span<byte> digest = stackalloc byte[16];
        // One hashing context for the whole chain: the repeated digests reuse it instead of setting one up each time.
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        for (int i = 0; i < segments; i++)
        {
            byte[] input = i == 0 ? data : [.. material.AsSpan(16 * (i - 1), 16), .. data];
            md5.AppendData(input);
            md5.GetHashAndReset(digest);
            for (int n = 1; n < iterationsMd5; n++)
            {
                md5.AppendData(digest);
                md5.GetHashAndReset(digest);
            }
            digest.CopyTo(material.AsSpan(16 * i));
        }
        Key = material[..8];
        IV = material[8..16];
        des.Key = Key;
        return Encryptor;
    }

    /// <summary>Deciphers whole blocks in one call and removes the padding.</summary>
    internal byte[] Decrypt(byte[] cipher) => des.DecryptCbc(cipher, IV, PaddingMode.PKCS7);

    internal byte[] Encrypt(byte[] plain) => des.EncryptCbc(plain, IV, PaddingMode.PKCS7);

    public void Dispose() => des.Dispose();
}
