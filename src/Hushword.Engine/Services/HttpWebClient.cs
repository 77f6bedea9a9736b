namespace Hushword.Engine;

/// <summary>
/// Real HTTP and HTTPS GETs. Every request has a deadline for the whole answer (headers and body)
/// and a cap on the body, so a server that hangs, trickles or sends too much only fails its request;
/// redirects are not followed, so a request reaches only the address it was given.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient client;
    private readonly TimeSpan timeout;

    public HttpWebClient(TimeSpan? timeout = null)
    {
        this.timeout = timeout ?? DefaultTimeout;
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public WebRequest Get(string url) => Get(url, IWebClient.DefaultMaxBytes);

    public WebRequest Get(string url, int maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return WebRequest.Failed(url ?? "", "not an http or https address");
        }
        return new WebRequest(url, Fetch(uri, Math.Max(0, maxBytes)));
    }

    private async Task<byte[]> Fetch(Uri uri, int maxBytes)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
            if (response.Content.Headers.ContentLength > maxBytes) throw new IOException($"answer longer than {maxBytes} bytes");
            using var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return await ReadCapped(stream, maxBytes, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException($"no whole answer within {timeout.TotalSeconds:0} s");
        }
    }

    private static async Task<byte[]> ReadCapped(Stream stream, int maxBytes, CancellationToken token)
    {
        using var body = new MemoryStream();
        var buffer = new byte[8192];
        while (true)
        {
            int read = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0) return body.ToArray();
            if (body.Length + read > maxBytes) throw new IOException($"answer longer than {maxBytes} bytes");
            body.Write(buffer, 0, read);
        }
    }

    public void Dispose() => client.Dispose();
}
