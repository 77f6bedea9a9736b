namespace Hushword.Engine;

/// <summary>A picture by name: its encoded PNG bytes, decoded by whoever draws it.</summary>
public sealed class Sprite(string name, byte[] png, int width, int height)
{
    public string Name { get; } = name;
    public byte[] Png { get; } = png;
    public int Width { get; } = width;
    public int Height { get; } = height;
}

/// <summary>A sound by name: 16-bit little-endian PCM samples.</summary>
public sealed class SoundClip(string name, byte[] pcm16, int sampleRate, int channels)
{
    public string Name { get; } = name;
    public byte[] Pcm16 { get; } = pcm16;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;

    public double Seconds => Pcm16.Length / 2.0 / Channels / SampleRate;
}
