using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// The desktop's advert network: the maker's own games from the build's catalogue, taken in turn.
/// Only games a player can get are advertised: an entry without a web page to get it from is left
/// out, so a catalogue with no such entry shows no advert at all. A load finishes
/// <see cref="LoadSeconds"/> after it was asked for, as a real network's would, so the game meets
/// adverts that are not ready yet.
/// </summary>
internal sealed class HouseAdverts : IAdverts
{
    private readonly List<HouseAdvert> catalogue;
    private readonly Func<double> clock;
    private readonly Dictionary<AdvertFormat, double> readyAt = [];
    private int next;

    public HouseAdverts(IReadOnlyList<HouseAdvert> catalogue, bool enabled, double loadSeconds, Func<double> clock)
    {
        this.catalogue = [.. catalogue.Select(a => a with { StoreUrl = SafeLink(a.StoreUrl) }).Where(a => a.StoreUrl.Length > 0)];
        this.clock = clock;
        LoadSeconds = loadSeconds;
        Enabled = enabled && this.catalogue.Count > 0;
    }

    public bool Enabled { get; }

    public double LoadSeconds { get; }

    public void Load(AdvertFormat format)
    {
        if (!Enabled || readyAt.ContainsKey(format)) return;
        readyAt[format] = clock() + LoadSeconds;
    }

    public bool IsReady(AdvertFormat format) => readyAt.TryGetValue(format, out var at) && clock() >= at;

    public HouseAdvert? Take(AdvertFormat format)
    {
        if (!IsReady(format)) return null;
        readyAt.Remove(format);
        var advert = catalogue[next];
        next = (next + 1) % catalogue.Count;
        return advert;
    }

    /// <summary>Only web addresses are ever opened; anything else counts as no link at all.</summary>
    internal static string SafeLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps ? uri.AbsoluteUri : "";
}
