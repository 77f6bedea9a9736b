using System.Buffers.Binary;

namespace Hushword.Desktop.Tests;

/// <summary>Reads the length and loudest sample of a WAV file: 8-, 16- or 32-bit PCM, or 32-bit floats.</summary>
internal static class WavFile
{
    public static (double Seconds, int Peak) Measure(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int channels = 1, rate = 22050, bits = 16;
        bool floats = false;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            int body = at + 8;
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
                // OpenAL Soft's wave writer writes 32-bit floats, tagged 3 or as the extensible format's float subformat.
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                if (tag == 0xFFFE && size >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
                floats = tag == 3;
            }
            else if (id == "data")
            {
                // A writer still running (or killed) leaves the size unset: take what is there.
                int length = size <= 0 || body + size > bytes.Length ? bytes.Length - body : size;
                return Scan(bytes.AsSpan(body, length), channels, rate, bits, floats);
            }
            at = body + Math.Max(0, size) + (size & 1);
        }
        return (0, 0);
    }

    /// <summary>The length, and the loudest sample on the 16-bit scale (32767 is full scale) whatever the file's sample format.</summary>
    private static (double Seconds, int Peak) Scan(ReadOnlySpan<byte> data, int channels, int rate, int bits, bool floats)
    {
        int bytesPerSample = bits / 8;
        int peak = 0;
        for (int i = 0; i + bytesPerSample <= data.Length; i += bytesPerSample)
        {
            int v = (bits, floats) switch
            {
                (32, true) => (int)Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(data[i..]) * 32767f, -32768f, 32767f),
                (32, false) => BinaryPrimitives.ReadInt32LittleEndian(data[i..]) >> 16,
                (16, _) => BinaryPrimitives.ReadInt16LittleEndian(data[i..]),
                _ => (data[i] - 128) << 8,
            };
            peak = Math.Max(peak, Math.Abs(v));
        }
        return (data.Length / (double)(bytesPerSample * channels * rate), peak);
    }
}
