/*
 * Tests HttpWebClient against a small loopback server that lives as long as one test. The
 * constructor picks a port, starts the listener and runs Serve in the background, which answers by
 * path until the listener closes. The tests start several requests at once, poll IsDone through
 * WaitFor, and then read the outcome from each request. Dispose closes the listener, which is what
 * ends Serve, and then waits for it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

/// <summary>Real GETs against a server on 127.0.0.1 that the test runs and stops.</summary>
public sealed class HttpWebClientTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string prefix;
    private readonly Task serving;

    public HttpWebClientTests()
    {
        int port = FreePort();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        // Serve checks IsListening first, so it has to start after the listener or it would return
        // at once.
        serving = Task.Run(Serve);
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending GetContextAsync throw, so this is the
                // ordinary way out of the loop.
                return;
            }
            var response = context.Response;
            if (context.Request.Url!.AbsolutePath == "/news.txt")
            {
                // Greek letters take two bytes each in UTF-8 and the response declares no charset,
                // so the client must decode as UTF-8 by itself.
                var body = Encoding.UTF8.GetBytes("Καλημέρα");
                response.OutputStream.Write(body);
            }
            else if (context.Request.Url.AbsolutePath == "/big.txt")
            {
                response.OutputStream.Write(new byte[5000]);
            }
            else if (context.Request.Url.AbsolutePath == "/moved")
            {
                // Answers 302 and points to a page that exists, so a client that followed it would
                // succeed and fail the test.
                response.Redirect(prefix + "news.txt");
            }
            else
            {
                response.StatusCode = 404;
            }
            // Completes the response; without it the client would go on waiting for the end of the
            // body.
            response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The socket is disposed on return, which lets
        // the listener bind the same number.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    [Fact]
    public void A_get_completes_with_the_body_or_with_the_reason_it_failed()
    {
        using var client = new HttpWebClient();
        var ok = client.Get(prefix + "news.txt");
        var missing = client.Get(prefix + "nothing-here");
        // A port with no server behind it, to get a failure without any HTTP status.
        var refused = client.Get("http://127.0.0.1:1/");
        var notWeb = client.Get("file:///etc/hostname");
        UrlOpenerTests.WaitFor(() => ok.IsDone && missing.IsDone && refused.IsDone && notWeb.IsDone, 30);

        Assert.True(ok.Succeeded);
        Assert.Equal("Καλημέρα", ok.Text);
        Assert.False(missing.Succeeded);
        Assert.Contains("404", missing.Error, StringComparison.Ordinal);
        Assert.False(refused.Succeeded);
        Assert.NotNull(refused.Error);
        Assert.False(notWeb.Succeeded);
        // A refused scheme still leaves an empty array, not null, in Bytes.
        Assert.Empty(notWeb.Bytes);
    }

    [Fact]
    public void A_body_over_its_cap_and_a_redirect_fail_the_request()
    {
        using var client = new HttpWebClient();
        var capped = client.Get(prefix + "big.txt", 4096);
        // The cap is inclusive: 5000 bytes pass a cap of 5000, while the same body fails at 4096
        // with the cap named in the error.
        var whole = client.Get(prefix + "big.txt", 5000);
        var moved = client.Get(prefix + "moved");
        UrlOpenerTests.WaitFor(() => capped.IsDone && whole.IsDone && moved.IsDone, 30);

        Assert.False(capped.Succeeded);
        Assert.Contains("4096", capped.Error, StringComparison.Ordinal);
        Assert.Equal(5000, whole.Bytes.Length);
        Assert.False(moved.Succeeded);
        Assert.Contains("302", moved.Error, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Close alone: after a Stop, Close binds the port again to let go of it, and fails when another
        // program took the freed port meanwhile.
        listener.Close();
        // Serve should end promptly once the listener is closed; the limit keeps a stuck loop from
        // hanging the test run.
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
