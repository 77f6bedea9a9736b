/*
 * Measures a WAV file by walking its chunks: the format chunk sets channels, rate and sample
 * width, and the data chunk is passed to Scan with them. The format has to come before the data,
 * or the defaults apply. Without a data chunk the result is (0, 0).
 */
using System.Buffers.Binary;

namespace Hushword.Desktop.Tests;

/// <summary>Reads the length and loudest sample of a 16-bit PCM WAV file.</summary>
internal static class WavFile
{
    public static (double Seconds, int Peak) Measure(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int channels = 1, rate = 22050, bits = 16;
        // Skips the RIFF header: two four-letter tags with a size between them.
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
            }
            else if (id == "data")
            {
                // A writer still running (or killed) leaves the size unset: take what is there.
                int length = size <= 0 || body + size > bytes.Length ? bytes.Length - body : size;
                return Scan(bytes.AsSpan(body, length), channels, rate, bits);
            }
            // Chunks are padded to an even length: a body at 20 with size 5 puts the next chunk at
            // 26.
            at = body + Math.Max(0, size) + (size & 1);
        }
        return (0, 0);
    }

    private static (double Seconds, int Peak) Scan(ReadOnlySpan<byte> data, int channels, int rate, int bits)
    {
        int bytesPerSample = bits / 8;
        int peak = 0;
        for (int i = 0; i + bytesPerSample <= data.Length; i += bytesPerSample)
        {
            // Eight-bit samples are unsigned around 128, so they are centred and scaled to the
            // 16-bit range: 255 becomes 127 * 256 = 32512.
            int v = bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(data[i..]) : (data[i] - 128) << 8;
            peak = Math.Max(peak, Math.Abs(v));
        }
        // For example, 44100 bytes of 16-bit mono at 22050 Hz last 44100 / (2 * 1 * 22050) = 1
        // second.
        return (data.Length / (double)(bytesPerSample * channels * rate), peak);
    }
}
