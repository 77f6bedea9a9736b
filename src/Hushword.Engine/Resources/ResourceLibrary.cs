using System.Reflection;

namespace Hushword.Engine;

/// <summary>
/// Resources by name: text assets, sprites and sounds embedded in the game's assemblies under
/// their file names ("string.txt" is the text "string"), plus those the game registers itself
/// (pictures drawn and sounds synthesised in code).
/// </summary>
public sealed class ResourceLibrary
{
    private static readonly string[] TextExtensions = [".txt", ".tsv", ".json", ".csv"];

    private readonly Dictionary<string, (Assembly Assembly, string Resource)> embedded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> sounds = new(StringComparer.Ordinal);

    public ResourceLibrary(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var resource in assembly.GetManifestResourceNames())
            {
                embedded[resource] = (assembly, resource);
            }
        }
    }

    /// <summary>How many times a text asset was read from its assembly (the cost a cache saves).</summary>
    public int TextReads { get; private set; }

    /// <summary>Registers or replaces a text asset; useful for tests and generated content.</summary>
    public void AddText(string name, string text) => texts[name] = text;

    public void RemoveText(string name)
    {
        texts.Remove(name);
        foreach (var ext in TextExtensions) embedded.Remove(name + ext);
    }

    public void AddSprite(Sprite sprite) => sprites[sprite.Name] = sprite;

    public void AddSound(SoundClip clip) => sounds[clip.Name] = clip;

    /// <summary>The text asset named <paramref name="name"/>, or null when there is none.</summary>
    public string? LoadText(string name)
    {
        if (texts.TryGetValue(name, out var text))
        {
            TextReads++;
            return text;
        }
        foreach (var ext in TextExtensions)
        {
            if (!embedded.TryGetValue(name + ext, out var found)) continue;
            using var stream = found.Assembly.GetManifestResourceStream(found.Resource);
            if (stream == null) continue;
            using var reader = new StreamReader(stream);
            TextReads++;
            return reader.ReadToEnd();
        }
        return null;
    }

    public byte[]? LoadBytes(string fileName)
    {
        if (!embedded.TryGetValue(fileName, out var found)) return null;
        using var stream = found.Assembly.GetManifestResourceStream(found.Resource);
        if (stream == null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>A registered sprite, or an embedded "name.png".</summary>
    public Sprite? LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        var png = LoadBytes(name + ".png");
        if (png == null || png.Length < 24) return null;
        // Width and height sit big-endian in the IHDR chunk right after the signature.
        int width = png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19];
        int height = png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23];
        sprite = new Sprite(name, png, width, height);
        sprites[name] = sprite;
        return sprite;
    }

    public SoundClip? LoadSound(string name) => sounds.GetValueOrDefault(name);

    public bool HasText(string name) => texts.ContainsKey(name) || Array.Exists(TextExtensions, ext => embedded.ContainsKey(name + ext));
}
