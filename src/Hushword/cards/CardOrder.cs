namespace Hushword;

/// <summary>
/// A deck's shuffled order, drawn as it goes: the cards already drawn since the order began, kept
/// in the preference store as a bit set (one bit a card, Base64), so the order survives games and
/// restarts. The next card is any card not drawn yet, at random, which is a shuffled order dealt
/// one card at a time. A deck that grew simply has more cards not drawn yet; one that shrank
/// ignores the bits past its end; a deck used up begins a new order.
/// </summary>
internal sealed class CardOrder
{
    /// <summary>The most cards an order keeps track of; past it a deck's cards are not told apart.</summary>
    public const int MaxCards = 1 << 16;

    private readonly string key;
    private byte[] drawn;

    private CardOrder(string key, byte[] drawn)
    {
        this.key = key;
        this.drawn = drawn;
    }

    /// <summary>The stored order of the deck named <paramref name="deck"/>; a damaged value begins a new one.</summary>
    public static CardOrder Load(string deck)
    {
        string key = Keys.cardOrder(deck);
        string stored = GameContext.Current.Prefs.GetString(key, "");
        byte[] bits = [];
        if (stored.Length > 0 && stored.Length <= (MaxCards / 8 + 2) / 3 * 4 + 4)
        {
            var buffer = new byte[stored.Length];
            if (Convert.TryFromBase64String(stored, buffer, out int written)) bits = buffer[..written];
            else Logs.warn("The stored card order of " + deck + " is damaged; a new order begins");
        }
        return new CardOrder(key, bits);
    }

    public bool IsDrawn(int index) => index >> 3 < drawn.Length && (drawn[index >> 3] & (1 << (index & 7))) != 0;

    public void MarkDrawn(int index)
    {
        if (index < 0 || index >= MaxCards) return;
        if (index >> 3 >= drawn.Length) Array.Resize(ref drawn, (index >> 3) + 1);
        drawn[index >> 3] |= (byte)(1 << (index & 7));
    }

    /// <summary>How many of the cards 1 to <paramref name="count"/> − 1 that <paramref name="wanted"/> takes are not drawn yet.</summary>
    public int Remaining(int count, Func<int, bool> wanted)
    {
        ArgumentNullException.ThrowIfNull(wanted);
        int left = 0;
        for (int i = 1; i < count; i++)
        {
            if (!IsDrawn(i) && wanted(i)) left++;
        }
        return left;
    }

    /// <summary>A wanted card of 1 to <paramref name="count"/> − 1 not drawn yet, each as likely; 0 when none is left.</summary>
    public int PickUndrawn(int count, Func<int, bool> wanted, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int left = Remaining(count, wanted);
        if (left == 0) return 0;
        int k = random.Next(left);
        for (int i = 1; i < count; i++)
        {
            if (IsDrawn(i) || !wanted(i)) continue;
            if (k-- == 0) return i;
        }
        return 0;
    }

    /// <summary>Begins a new order: every card may come up again.</summary>
    public void Clear() => drawn = [];

    /// <summary>Begins a new order of the cards 1 to <paramref name="count"/> − 1 that <paramref name="wanted"/> takes; the others stay as they are.</summary>
    public void Clear(int count, Func<int, bool> wanted)
    {
        ArgumentNullException.ThrowIfNull(wanted);
        for (int i = 1; i < count && i >> 3 < drawn.Length; i++)
        {
            if (wanted(i)) drawn[i >> 3] &= (byte)~(1 << (i & 7));
        }
    }

    /// <summary>Stores the order; trailing empty bytes are left out, so it stays as short as it can be.</summary>
    public void Save()
    {
        int length = drawn.Length;
        while (length > 0 && drawn[length - 1] == 0) length--;
        GameContext.Current.Prefs.SetString(key, Convert.ToBase64String(drawn, 0, length));
    }

    /// <summary>Whether the draw keeps an order (the default) rather than drawing every card at random.</summary>
    public static bool Enabled => Shared.get(Keys.NoRepeatCards, 1) != 0;
}
