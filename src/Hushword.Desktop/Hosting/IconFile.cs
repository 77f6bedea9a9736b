using System.Buffers.Binary;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// The game's icon as the file each system wants, chosen by the name's extension: a PNG, a Windows
/// .ico or a macOS .icns, the last two holding PNG pictures of several sizes.
/// </summary>
internal static class IconFile
{
    public static readonly int[] IcoSizes = [16, 32, 48, 256];

    /// <summary>The .icns picture types and their sizes (PNG data inside).</summary>
    public static readonly (string Type, int Size)[] IcnsTypes = [("ic07", 128), ("ic08", 256), ("ic09", 512)];

    public static byte[] For(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".ico" => Ico(),
        ".icns" => Icns(),
        _ => Png(AppIcon.Size),
    };

    private static byte[] Png(int size) => PngEncoder.Encode(size, size, AppIcon.Rgba(size));

    /// <summary>An icon directory, then one PNG a size; 256 is written as 0 in the entry's byte.</summary>
    public static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Length);
        file.Write(header);
        int offset = 6 + (16 * images.Length);
        Span<byte> entry = stackalloc byte[16];
        for (int i = 0; i < images.Length; i++)
        {
            entry.Clear();
            entry[0] = (byte)(IcoSizes[i] % 256);
            entry[1] = (byte)(IcoSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            file.Write(entry);
            offset += images[i].Length;
        }
        foreach (var image in images) file.Write(image);
        return file.ToArray();
    }

    /// <summary>"icns" and the whole length, then each picture as its type, its length with the 8-byte head, and its PNG.</summary>
    public static byte[] Icns()
    {
        var images = IcnsTypes.Select(t => (t.Type, Png: Png(t.Size))).ToArray();
        using var file = new MemoryStream();
        Span<byte> head = stackalloc byte[8];
        WriteHead(head, "icns", 8 + images.Sum(i => 8 + i.Png.Length));
        file.Write(head);
        foreach (var (type, png) in images)
        {
            WriteHead(head, type, 8 + png.Length);
            file.Write(head);
            file.Write(png);
        }
        return file.ToArray();
    }

    private static void WriteHead(Span<byte> head, string type, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(type, head);
        BinaryPrimitives.WriteInt32BigEndian(head[4..], length);
    }
}
