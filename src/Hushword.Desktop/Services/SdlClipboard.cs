/*
 * Hands text to SDL's clipboard and reports failure as false, including when the SDL library or
 * its entry point is missing.
 */
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>The system clipboard through the window's SDL.</summary>
internal sealed class SdlClipboard(ILog log) : IClipboard
{
    public bool SetText(string text)
    {
        try
        {
            // SDL returns zero on success; null is sent as empty text.
            return Sdl.SetClipboardText(text ?? "") == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write(LogLevel.Warning, $"No clipboard: {e.Message}");
            return false;
        }
    }
}
