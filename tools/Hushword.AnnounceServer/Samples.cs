using System.Text;
using Hushword.Engine;

namespace Hushword.AnnounceServer;

/// <summary>One folder per kind of message, each a whole server layout, so every kind can be seen in the game.</summary>
public static class Samples
{
    public const string AppId = "com.norvo.hushword";
    public const string File = "messageVeltoAndroid.txt";

    /// <summary>Folder name and message record of each sample; the id differs so a "later" on one doesn't rest the next.</summary>
    public static readonly IReadOnlyList<(string Folder, string Message)> All =
    [
        ("critical-update", "101;1;0;99;all;com.norvo.hushword;;This version of Hushword can no longer fetch new decks. Please download the update to keep playing."),
        ("update", "102;2;0;99;all;com.norvo.hushword;;A new version of Hushword is out, with two hundred more cards and a calmer timer sound."),
        ("publicity", "103;3;0;99;all;com.norvo.shadowwords;party.png;Shadow Words;Mots d’ombre;Palabras sombra"),
        ("internal", "104;4;0;99;all;;;Tonight’s party league starts at eight: bring your own cards and your loudest team."),
        ("message", "105;5;0;99;all;;;Thank you for playing Hushword. Tell us which cards made your table laugh the most."),
    ];

    /// <summary>Writes the sample folders under <paramref name="folder"/>; returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (var (name, message) in All)
        {
            string root = Path.Combine(folder, name);
            string app = Path.Combine(root, "APPS", AppId);
            Directory.CreateDirectory(app);
            System.IO.File.WriteAllText(Path.Combine(app, File), message + "\n", new UTF8Encoding(false));
            string images = Path.Combine(root, "APPS", "NORVOLIB", "moregames", "img");
            Directory.CreateDirectory(images);
            System.IO.File.WriteAllBytes(Path.Combine(images, "party.png"), Badge(128));
            written.Add(root);
        }
        return written;
    }

    /// <summary>A round badge: a yellow disc with a dark speech mark, drawn pixel by pixel.</summary>
    public static byte[] Badge(int size)
    {
        var rgba = new byte[size * size * 4];
        float c = (size - 1) / 2f, r = size * 0.46f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = y - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                int i = (y * size + x) * 4;
                if (d > r) continue;
                bool mark = MathF.Abs(dy) < size * 0.06f && MathF.Abs(dx) < size * 0.25f
                    || MathF.Abs(dy + size * 0.16f) < size * 0.06f && MathF.Abs(dx) < size * 0.18f;
                (rgba[i], rgba[i + 1], rgba[i + 2]) = mark ? ((byte)0x1A, (byte)0x1F, (byte)0x33) : ((byte)0xFF, (byte)0xC8, (byte)0x3D);
                rgba[i + 3] = 255;
            }
        }
        return PngEncoder.Encode(size, size, rgba);
    }
}
