using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// The desktop's advert network: the maker's own games from the build's catalogue, taken in turn.
/// A load finishes <see cref="LoadSeconds"/> after it was asked for, as a real network's would, so
/// the game meets adverts that are not ready yet.
/// </summary>
internal sealed class HouseAdverts(IReadOnlyList<HouseAdvert> catalogue, bool enabled, double loadSeconds, Func<double> clock) : IAdverts
{
    private readonly Dictionary<AdvertFormat, double> readyAt = [];
    private int next;

    public bool Enabled { get; } = enabled && catalogue.Count > 0;

    public double LoadSeconds => loadSeconds;

    public void Load(AdvertFormat format)
    {
        if (!Enabled || readyAt.ContainsKey(format)) return;
        readyAt[format] = clock() + loadSeconds;
    }

    public bool IsReady(AdvertFormat format) => readyAt.TryGetValue(format, out var at) && clock() >= at;

    public HouseAdvert? Take(AdvertFormat format)
    {
        if (!IsReady(format)) return null;
        readyAt.Remove(format);
        var advert = catalogue[next];
        next = (next + 1) % catalogue.Count;
        return advert with { StoreUrl = SafeLink(advert.StoreUrl) };
    }

    /// <summary>Only web addresses are ever opened; anything else counts as no link at all.</summary>
    internal static string SafeLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps ? uri.AbsoluteUri : "";
}
