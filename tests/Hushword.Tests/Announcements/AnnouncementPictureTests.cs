/*
 * Builds PNG files by hand, sound ones and ones that lie about their contents, and checks that
 * only a sound one gets as far as the decoder. Png assembles the chunks through Chunk and Crc, so
 * one property can be wrong while the checksums stay right. CountingCodec stands between
 * AnnouncementPicture and the real decoder and records whether it was called. A separate theory
 * checks the arithmetic for the unpacked size that a header implies.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>The announcement's picture checks, which run before any decoder sees a server's bytes.</summary>
public class AnnouncementPictureTests
{
    /// <summary>A decoder that counts what it is given.</summary>
    private sealed class CountingCodec : IImageCodec
    {
        /// <summary>
        /// Raised before the real decoder runs, so a call that ends in null or an exception still
        /// counts.
        /// </summary>
        public int Decoded { get; private set; }

        public byte[] EncodePng(int width, int height, byte[] rgba) => PngEncoder.Encode(width, height, rgba);

        public DecodedImage? Decode(byte[] data)
        {
            Decoded++;
            return new StbCodec().Decode(data);
        }
    }

    /// <summary>A PNG whose header says <paramref name="side"/> pixels square but whose pixels inflate to <paramref name="unpacked"/> bytes.</summary>
    internal static byte[] Png(int side, int unpacked, byte colourType = 6, int? lengthField = null)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, side);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        header[8] = 8;
        header[9] = colourType;
        Chunk(png, "IHDR", header);
        using var raw = new MemoryStream();
        // The inner using ends the zlib stream, which writes its last block and checksum, before
        // raw is read on the next line.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(new byte[unpacked]);
        Chunk(png, "IDAT", raw.ToArray(), lengthField);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data, int? lengthField = null)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, lengthField ?? data.Length);
        png.Write(length);
        // The checksum covers the type and the data but not the length, so a false length field
        // leaves it valid.
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        png.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            // Bitwise CRC-32 as PNG uses it: lowest bit first, started at all ones and inverted at
            // the end.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    /// <summary>
    /// Public because it is a parameter of a public test method.
    /// </summary>
    public enum Kind { Picture, Bomb, ShortData, LongLength, NoSuchColourType }

    [Theory]
    // 16 rows of a filter byte and 16 RGBA pixels.
    [InlineData(Kind.Picture, true)]
    // 300 kilobytes or less that unpack to 64 MB under a 16-pixel header.
    [InlineData(Kind.Bomb, false)]
    [InlineData(Kind.ShortData, false)]
    [InlineData(Kind.LongLength, false)]
    [InlineData(Kind.NoSuchColourType, false)]
    public void Only_a_picture_whose_pixels_fit_its_header_reaches_the_decoder(Kind kind, bool decoded)
    {
        // 16 rows of 1 filter byte and 64 pixel bytes make 1,040.
        const int Side = 16, Exact = Side * (1 + Side * 4);
        // The short file loses 20 bytes: the whole 12-byte IEND chunk and the last 8 of IDAT,
        // which are its checksum and the end of its data. Colour type 5 is not one that PNG
        // defines.
        byte[] png = kind switch
        {
            Kind.Picture => Png(Side, Exact),
            Kind.Bomb => Png(Side, 64 * 1024 * 1024),
            Kind.ShortData => Png(Side, Exact)[..^20],
            Kind.LongLength => Png(Side, Exact, lengthField: int.MaxValue),
            _ => Png(Side, Exact, colourType: 5),
        };
        // Keeps every kind under the byte limit, so size on the wire cannot be the reason for a
        // refusal.
        Assert.InRange(png.Length, 1, DialogNotification.MaxPictureBytes);
        var codec = new CountingCodec();
        var (sprite, why) = AnnouncementPicture.Decode(png, codec);
        Assert.Equal(decoded, sprite != null);
        Assert.Equal(decoded, why == null);
        if (decoded) Assert.Equal((Side, Side), (sprite!.Width, sprite.Height));
        // The damaged ones never reach the decoder at all.
        Assert.Equal(kind is Kind.Picture ? 1 : 0, codec.Decoded);
    }

    /// <summary>
    /// A row takes one filter byte plus its bits rounded up to whole bytes: 3 pixels of 1 bit need
    /// 1 + 1, and two rows make 4. With Adam7 an 8 by 8 picture has 15 rows over its passes, so 64
    /// + 15 = 79. An undefined depth or interlace gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 8, 6, 0, 5)]
    [InlineData(3, 2, 1, 0, 0, 4)]
    [InlineData(8, 8, 8, 0, 0, 72)]
    // Adam7: seven passes, each of its own rows with their own filter bytes.
    [InlineData(8, 8, 8, 0, 1, 79)]
    [InlineData(1024, 1024, 16, 6, 0, 1024L * (1 + 1024 * 8))]
    [InlineData(4, 4, 3, 2, 0, 0)]
    [InlineData(4, 4, 8, 2, 2, 0)]
    public void The_unpacked_size_follows_the_headers_depth_colour_type_and_interlace(int width, int height, int depth, int colourType, int interlace, long bytes) =>
        Assert.Equal(bytes, AnnouncementPicture.RawBytes(width, height, depth, colourType, interlace));
}
