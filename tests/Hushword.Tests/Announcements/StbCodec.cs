using Hushword.Engine;
using StbImageSharp;

namespace Hushword.Tests;

/// <summary>The decoder the desktop uses, for tests whose pictures must meet a real one.</summary>
internal sealed class StbCodec : IImageCodec
{
    public byte[] EncodePng(int width, int height, byte[] rgba) => PngEncoder.Encode(width, height, rgba);

    public DecodedImage? Decode(byte[] data)
    {
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new DecodedImage(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }
}
