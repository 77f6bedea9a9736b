/*
 * Reads back the bytes that IconFile.For makes for a file name, whose extension picks the format,
 * and walks them as the .ico and .icns layouts prescribe. Both walks keep a running position and
 * end by comparing it with the file's length, so gaps, overlaps and trailing bytes all fail. Each
 * embedded picture is decoded to compare its real width with the promised one.
 */
using System.Buffers.Binary;
using Hushword.Desktop.Hosting;
using StbImageSharp;

namespace Hushword.Desktop.Tests.Hosting;

/// <summary>The icon files the packages carry: each entry points at a PNG of the size it claims.</summary>
public class IconFileTests
{
    [Fact]
    public void The_ico_lists_each_size_with_a_png_of_that_size_where_its_entry_says()
    {
        byte[] ico = IconFile.For("hushword.ico");
        // The header is three little-endian 16-bit numbers: a reserved 0, the type 1 for icons,
        // and the number of entries.
        Assert.Equal((0, 1, IconFile.IcoSizes.Length), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), (int)BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        // Pictures start right after the 6-byte header and the 16-byte entries; with three sizes
        // that would be 6 + 48 = 54.
        int end = 6 + (16 * IconFile.IcoSizes.Length);
        for (int i = 0; i < IconFile.IcoSizes.Length; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // The width has a single byte, which can't hold 256, so the format writes 0 for it.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            var image = ImageResult.FromMemory(ico[offset..(offset + length)], ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((IconFile.IcoSizes[i], IconFile.IcoSizes[i]), (size, image.Width));
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_icns_holds_its_pictures_end_to_end_and_a_png_is_written_otherwise()
    {
        byte[] icns = IconFile.For("Hushword.icns");
        // Unlike .ico, this format is big-endian, and the length at byte 4 counts the whole file,
        // its own 8-byte header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (type, size) in IconFile.IcnsTypes)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A chunk's length includes its 8 bytes of type and length, so the picture starts at 8
            // but ends at the length itself.
            Assert.Equal(size, ImageResult.FromMemory(icns[(at + 8)..(at + length)]).Width);
            at += length;
        }
        Assert.Equal(icns.Length, at);
        Assert.Equal(256, ImageResult.FromMemory(IconFile.For("hushword.png")).Width);
    }
}
