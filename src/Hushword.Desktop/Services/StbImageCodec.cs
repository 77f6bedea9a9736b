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
        // Damaged data surfaces as whatever the decoder trips over (a damaged PNG chunk ends in an IOException).
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }
}
