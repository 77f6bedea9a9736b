using System.ComponentModel;
using System.Diagnostics;
using Hushword.Desktop.Hosting.Platforms;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// Opens web pages and mail addresses with the desktop's default handler, in the system's way
/// (<see cref="DesktopPlatform.OpenUrl"/>): the address is one argument, never read by a command
/// shell, and only http, https and mailto are let through.
/// </summary>
internal sealed class DesktopUrlOpener(ILog log, Func<string, ProcessStartInfo> launch) : IUrlOpener
{
    public bool OpenUrl(string url)
    {
        if (!IsAllowed(url))
        {
            log.Write(LogLevel.Warning, $"Not opening '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(launch(url));
            // The shell may hand the address to a program already running and start none.
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Write(LogLevel.Warning, $"Couldn't open '{url}': {e.Message}");
            return false;
        }
    }

    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto)
        && (uri.Scheme == Uri.UriSchemeMailto || !string.IsNullOrEmpty(uri.Host));
}
