namespace Hushword;

/// <summary>What only the describer may see: the card's word and the forbidden words the difficulty shows.</summary>
public sealed record RoundSecret(string Word, IReadOnlyList<string> Forbidden)
{
    public static readonly RoundSecret None = new("", []);

    public bool Equals(RoundSecret? other) => other is not null && Word == other.Word && Forbidden.SequenceEqual(other.Forbidden);

    public override int GetHashCode() => Word.GetHashCode(StringComparison.Ordinal);
}
