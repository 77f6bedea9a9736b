/*
 * Get checks the address and returns at once with a request wrapped around the running Fetch task,
 * whose result or exception becomes the outcome.
 */
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>Plain HTTP GETs; the game polls the request's completion on its own thread.</summary>
internal sealed class HttpWebClient : IWebClient, IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The limit covers the body too, because GetAsync by default completes only once the content
    /// is buffered.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = Timeout };

    public WebRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return WebRequest.Failed(url ?? "", "not an http or https address");
        }
        return new WebRequest(url, Fetch(uri));
    }

    private async Task<byte[]> Fetch(Uri uri)
    {
        using var response = await client.GetAsync(uri).ConfigureAwait(false);
        // An error status becomes an exception, so the task faults instead of delivering an error
        // page's bytes as data.
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
        return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
    }

    public void Dispose() => client.Dispose();
}
