using System.ComponentModel;
using System.Diagnostics;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// Opens web pages and mail addresses with the desktop's default handler. The address is passed as
/// one argument, never through a shell, and only http, https and mailto are let through.
/// </summary>
internal sealed class DesktopUrlOpener(ILog log, string? opener = null) : IUrlOpener
{
    private readonly string opener = opener ?? DefaultOpener();

    public bool OpenUrl(string url)
    {
        if (!IsAllowed(url))
        {
            log.Write(LogLevel.Warning, $"Not opening '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Write(LogLevel.Warning, $"Couldn't open '{url}' with {opener}: {e.Message}");
            return false;
        }
    }

    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto)
        && (uri.Scheme == Uri.UriSchemeMailto || !string.IsNullOrEmpty(uri.Host));

    private static string DefaultOpener() =>
        OperatingSystem.IsMacOS() ? "open"
        : OperatingSystem.IsWindows() ? "explorer.exe"
        : "xdg-open";
}
