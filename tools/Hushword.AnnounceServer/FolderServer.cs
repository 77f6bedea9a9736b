using System.Net;
using System.Net.Sockets;

namespace Hushword.AnnounceServer;

/// <summary>
/// Serves the files of one folder over HTTP on 127.0.0.1, in the announcements server's layout
/// ("/APPS/&lt;app id&gt;/&lt;file&gt;", "/APPS/NORVOLIB/..."). Only GETs of files inside the folder are
/// answered; everything else is a 404.
/// </summary>
public sealed class FolderServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string root;
    private readonly Task serving;
    private readonly Action<string> log;

    public FolderServer(string folder, int port = 0, Action<string>? log = null)
    {
        root = Path.GetFullPath(folder);
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"No folder '{folder}'.");
        this.log = log ?? (_ => { });
        Port = port == 0 ? FreePort() : port;
        BaseUrl = $"http://127.0.0.1:{Port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The address to give the game (--announcements).</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// The file a request path names, or null: paths start with "/APPS/", name files by plain
    /// segments (no "..", no hidden names, no backslashes), and must stay inside the folder.
    /// </summary>
    public static string? Resolve(string root, string urlPath)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (urlPath == null || !urlPath.StartsWith("/APPS/", StringComparison.Ordinal)) return null;
        var segments = urlPath[1..].Split('/');
        if (segments.Any(s => s.Length == 0 || s.StartsWith('.') || s.Contains('\\', StringComparison.Ordinal) || s.Contains(':', StringComparison.Ordinal) || s.Contains('\0', StringComparison.Ordinal))) return null;
        string full = Path.GetFullPath(Path.Combine([root, .. segments]));
        string inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal) || !File.Exists(full)) return null;
        // A link inside the folder, to a file or to a folder on the way to it, may still point out of it.
        string walked = Path.TrimEndingDirectorySeparator(inside);
        foreach (var segment in segments)
        {
            walked = Path.Combine(walked, segment);
            var target = new FileInfo(walked).ResolveLinkTarget(returnFinalTarget: true);
            if (target == null) continue;
            walked = Path.GetFullPath(target.FullName);
            if (!walked.StartsWith(inside, StringComparison.Ordinal)) return null;
        }
        return full;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            await Answer(context).ConfigureAwait(false);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            // The raw path, undecoded, so an escaped "%2e%2e" or "%2f" never becomes a step up.
            string path = context.Request.Url?.AbsolutePath ?? "";
            string? file = context.Request.HttpMethod == "GET" && !context.Request.RawUrl!.Contains('%', StringComparison.Ordinal) ? Resolve(root, path) : null;
            if (file == null)
            {
                response.StatusCode = 404;
                log($"404 {context.Request.RawUrl}");
            }
            else
            {
                var bytes = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
                response.ContentType = file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "text/plain; charset=utf-8";
                response.ContentLength64 = bytes.Length;
                await response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                log($"200 {path} ({bytes.Length} bytes)");
            }
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            log($"failed: {e.Message}");
            response.Abort();
        }
    }

    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
