/*
 * Answers HTTP requests on the loopback address with canned behaviour, so tests can run a client
 * against a real socket. The constructor picks a port, starts listening and hands an accept loop
 * to the thread pool; each accepted request then runs in its own task, so a hanging route does not
 * hold up the others. Routes may be added while requests are being answered, which is why the
 * table and the request log are concurrent collections. Dispose cancels the token that open
 * answers wait on and closes the listener, which ends the accept loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hushword.Tests;

/// <summary>
/// An announcements server on 127.0.0.1 that the test fills and stops. A route answers with its
/// bytes, or hangs, or trickles one byte a second; anything else is a 404.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    public enum Kind { Body, Hang, Trickle }

    private readonly HttpListener listener = new();
    private readonly Task serving;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, (Kind Kind, byte[] Body)> routes = new(StringComparer.Ordinal);

    public LocalServer()
    {
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>Paths asked for, in order.</summary>
    public ConcurrentQueue<string> Requested { get; } = new();

    public void Serve(string path, string body) => routes[path] = (Kind.Body, Encoding.UTF8.GetBytes(body));

    public void Serve(string path, byte[] body) => routes[path] = (Kind.Body, body);

    public void Serve(string path, Kind kind) => routes[path] = (kind, []);

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // This wait takes no token, so cancelling alone would not wake it. Closing the
                // listener makes it throw, and the catch below turns that into the normal end of
                // the loop.
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        // Recorded before the route lookup, so a path that gets a 404 is listed too; the query
        // string is not part of it.
        Requested.Enqueue(path);
        var response = context.Response;
        try
        {
            if (!routes.TryGetValue(path, out var route))
            {
                response.StatusCode = 404;
            }
            else if (route.Kind == Kind.Body)
            {
                response.ContentLength64 = route.Body.Length;
                await response.OutputStream.WriteAsync(route.Body, stop.Token);
            }
            else if (route.Kind == Kind.Hang)
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            else
            {
                // No length is announced, and each byte is flushed, so the client sees an answer
                // that keeps moving but never finishes. The loop ends by exception: the token is
                // cancelled or a write fails.
                response.SendChunked = true;
                while (true)
                {
                    await response.OutputStream.WriteAsync("7"u8.ToArray(), stop.Token);
                    await response.OutputStream.FlushAsync(stop.Token);
                    await Task.Delay(1000, stop.Token);
                }
            }
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            response.Abort();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The socket is released on return, so that
        // the listener can bind the same number.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        stop.Cancel();
        // Close alone: after a Stop, Close binds the port again to let go of it.
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }
}
