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
        var material = new byte[16 * segments];
        byte[] data = [.. Encoding.UTF8.GetBytes(keystring), .. salt];
        byte[] previous = [];
        for (int i = 0; i < segments; i++)
        {
            byte[] input = i == 0 ? data : [.. previous, .. data];
            for (int n = 0; n < iterationsMd5; n++) input = MD5.HashData(input);
            Buffer.BlockCopy(input, 0, material, 16 * i, 16);
            previous = input;
        }
        Key = material[..8];
        IV = material[8..16];
        return Encryptor;
    }

    public void Dispose() => des.Dispose();
}
