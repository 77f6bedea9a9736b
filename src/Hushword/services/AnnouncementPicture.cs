using System.Buffers.Binary;
using System.IO.Compression;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// An announcement's picture, which comes from a server: its size is read from the PNG header and
/// its compressed pixels are inflated no further than that size needs before anything decodes it,
/// so a few hundred kilobytes can't unpack into hundreds of megabytes. Safe to run off the frame thread.
/// </summary>
public static class AnnouncementPicture
{
    private static readonly byte[] PngStart = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    // Adam7's passes: first column, first row, column step, row step.
    private static readonly (int X, int Y, int DX, int DY)[] Passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>A picture from PNG bytes, or nothing and why: within the byte and side limits, its pixels no more than its size, and a picture to the decoder.</summary>
    public static (Sprite? Sprite, string? Why) Decode(byte[] png, IImageCodec codec)
    {
        ArgumentNullException.ThrowIfNull(png);
        ArgumentNullException.ThrowIfNull(codec);
        if (png.Length > DialogNotification.MaxPictureBytes) return (null, $"{png.Length} bytes");
        if (GetImageSize(png) is not var (width, height)) return (null, "no PNG header");
        int max = DialogNotification.MaxPictureSide;
        if (width is < 1 || width > max || height is < 1 || height > max) return (null, $"{width}×{height} pixels");
        if (!PixelsFit(png, width, height)) return (null, "its pixels unpack to more than its size");
        DecodedImage? decoded;
        try
        {
            decoded = codec.Decode(png);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A decoder that chokes on the server's bytes has found no picture in them.
            return (null, "not decoded: " + e.Message);
        }
        if (decoded == null || decoded.Width is < 1 || decoded.Width > max || decoded.Height is < 1 || decoded.Height > max) return (null, "not a picture");
        return (new Sprite("announcement", png, decoded.Width, decoded.Height), null);
    }

    /// <summary>Width and height from a PNG header; nothing unless it is one, or the size needs more than 16 bits.</summary>
    public static (int Width, int Height)? GetImageSize(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (png.Length < 33 || !png.AsSpan(0, PngStart.Length).SequenceEqual(PngStart)) return null;
        // The fields are 32 bits; their high halves must be zero for the 16-bit reads to be the size.
        if (ReadInt(png, 16) != 0 || ReadInt(png, 20) != 0) return null;
        return (ReadInt(png, 18), ReadInt(png, 22));
    }

    /// <summary>The 16-bit big-endian value at <paramref name="offset"/>.</summary>
    public static int ReadInt(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset, 2));

    /// <summary>
    /// Whether the image data chunks are whole and inflate to no more bytes than the header's size,
    /// depth and colour type make; the inflating stops one byte past that.
    /// </summary>
    internal static bool PixelsFit(byte[] png, int width, int height)
    {
        long expected = RawBytes(width, height, png[24], png[25], png[28]);
        if (expected <= 0) return false;
        using var data = new MemoryStream();
        for (int at = 8; at + 12 <= png.Length;)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at, 4));
            if (length > png.Length - at - 12) return false;
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8)) data.Write(png, at + 8, (int)length);
            if (png.AsSpan(at + 4, 4).SequenceEqual("IEND"u8)) break;
            at += 12 + (int)length;
        }
        if (data.Length == 0) return false;
        data.Position = 0;
        try
        {
            using var inflate = new ZLibStream(data, CompressionMode.Decompress);
            var scratch = new byte[16 * 1024];
            long total = 0;
            int read;
            while ((read = inflate.Read(scratch, 0, scratch.Length)) > 0)
            {
                total += read;
                if (total > expected) return false;
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The unpacked size of a PNG's pixels, a filter byte before every row; 0 for a depth or colour type PNG has not.</summary>
    internal static long RawBytes(int width, int height, int depth, int colourType, int interlace)
    {
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || depth is not (1 or 2 or 4 or 8 or 16) || interlace > 1) return 0;
        long bits = (long)channels * depth;
        long Rows(int w, int h) => w <= 0 || h <= 0 ? 0 : h * (1 + (w * bits + 7) / 8);
        if (interlace == 0) return Rows(width, height);
        long sum = 0;
        foreach (var (x, y, dx, dy) in Passes) sum += Rows((width - x + dx - 1) / dx, (height - y + dy - 1) / dy);
        return sum;
    }
}
