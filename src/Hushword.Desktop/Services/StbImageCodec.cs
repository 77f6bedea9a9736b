using Hushword.Engine;
using StbImageSharp;

namespace Hushword.Desktop.Services;

/// <summary>PNG and JPEG decoding through StbImageSharp; encoding through the engine's PNG writer.</summary>
internal sealed class StbImageCodec : IImageCodec
{
    public byte[] EncodePng(int width, int height, byte[] rgba) => PngEncoder.Encode(width, height, rgba);

    public DecodedImage? Decode(byte[] data)
    {
        if (data == null || data.Length == 0) return null;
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
