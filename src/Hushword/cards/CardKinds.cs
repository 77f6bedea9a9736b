namespace Hushword;

/// <summary>Which group of the deck's balance a kind of card counts in.</summary>
public enum KindTier
{
    /// <summary>Counted in no group of its own.</summary>
    Other,

    /// <summary>Everyday words anyone can describe or draw.</summary>
    Easy,

    /// <summary>A named person, work, brand, place or festival.</summary>
    ProperNoun,

    /// <summary>An idiom, saying or set phrase.</summary>
    Idiom,
}

/// <summary>A kind of card: its name as the deck sources write it, its group, and whether it can be drawn.</summary>
public sealed record CardKind(string Name, KindTier Tier, bool Drawable, string What);

/// <summary>
/// The kinds a shipped card has, the same words in every deck whatever its language. The deck
/// sources carry them in a seventh column and the deck tool writes them to a plain list beside
/// each enciphered card list, a kind a line in the card list's order; the game reads that list
/// where the kind matters (Pictionary plays the cards that can be drawn).
/// </summary>
public static class CardKinds
{
    public static readonly IReadOnlyList<CardKind> All =
    [
        new("object", KindTier.Easy, true, "a thing you can see or hold"),
        new("animal", KindTier.Easy, true, "an animal"),
        new("food", KindTier.Easy, true, "food or drink"),
        new("nature", KindTier.Easy, true, "plants, weather, landscape, sky, sea"),
        new("action", KindTier.Easy, true, "something people do"),
        new("place", KindTier.Other, true, "a kind of place, not a named one"),
        new("job", KindTier.Other, true, "a trade, role or kind of person"),
        new("sport", KindTier.Other, true, "a sport, game or pastime"),
        new("feeling", KindTier.Other, false, "a feeling or state"),
        new("concept", KindTier.Other, false, "an abstract idea or everyday notion"),
        new("occasion", KindTier.Other, true, "a kind of event"),
        new("person", KindTier.ProperNoun, false, "a real, named person"),
        new("character", KindTier.ProperNoun, true, "a named fictional character"),
        new("title", KindTier.ProperNoun, false, "a named work: film, book, series, song, game"),
        new("brand", KindTier.ProperNoun, false, "a named brand, company, product, club or team"),
        new("named-place", KindTier.ProperNoun, false, "a named country, city, region or landmark"),
        new("festival", KindTier.ProperNoun, false, "a named holiday, festival or historic event"),
        new("idiom", KindTier.Idiom, false, "an idiom, saying or set phrase"),
    ];

    private static readonly Dictionary<string, CardKind> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The kinds list of a card list resource: "Hushword - EN" has "Hushword - EN kinds".</summary>
    public static string ListFor(string cardList) => cardList + " kinds";

    /// <summary>The kind named exactly <paramref name="name"/>, or null for a word that is no kind.</summary>
    public static CardKind? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>Whether a card of the kind <paramref name="name"/> can be drawn; an unknown kind cannot.</summary>
    public static bool IsDrawable(string name) => Find(name)?.Drawable == true;
}
