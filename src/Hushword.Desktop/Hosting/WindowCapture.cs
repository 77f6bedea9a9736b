using System.Runtime.InteropServices;
using Hushword.Engine;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hushword.Desktop.Hosting;

/// <summary>Captures of what the window shows, read from the back buffer right after a frame is painted.</summary>
internal sealed class WindowCapture : IScreenCapture
{
    private readonly List<CaptureRequest> pending = [];

    public bool HasPending => pending.Count > 0;

    public CaptureRequest Capture()
    {
        var request = new CaptureRequest();
        pending.Add(request);
        return request;
    }

    /// <summary>Called after painting, before the frame is presented: the back buffer holds the picture.</summary>
    public void CompletePending(GraphicsDevice device)
    {
        if (pending.Count == 0) return;
        byte[]? png = null;
        try
        {
            png = ReadPng(device);
        }
        finally
        {
            foreach (var request in pending) request.Complete(png);
            pending.Clear();
        }
    }

    private static byte[] ReadPng(GraphicsDevice device)
    {
        int w = device.PresentationParameters.BackBufferWidth;
        int h = device.PresentationParameters.BackBufferHeight;
        var pixels = new Xna.Color[w * h];
        device.GetBackBufferData(pixels);
        var rgba = MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        // The window is opaque; whatever alpha the buffer kept is not part of the picture.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return PngEncoder.Encode(w, h, rgba);
    }
}
