using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hushword;

/// <summary>
/// One announcement as the server wrote it: "id;type;min;max;language;package;image;text;fr;es",
/// read with every number checked, so a damaged or hostile record never becomes a dialog.
/// </summary>
public sealed partial record Announcement(string Id, int Type, float MinVersion, float MaxVersion, string Language, string Package, string ImageName, string Text)
{
    /// <summary>Fields a record needs for each reader: French reads field 8, Spanish field 9.</summary>
    public static int FieldsNeeded(string language) => language switch
    {
        "fr" => 9,
        "es" => 10,
        _ => 8,
    };

    /// <summary>Reads the stored fields for a reader of <paramref name="language"/>; false with the reason when they don't make a message.</summary>
    public static bool TryRead(string[] fields, string language, out Announcement message, out string why)
    {
        message = null!;
        ArgumentNullException.ThrowIfNull(fields);
        if (fields.Length < FieldsNeeded(language))
        {
            why = $"{fields.Length} fields";
            return false;
        }
        string Field(int i) => fields[i].Trim();
        if (!int.TryParse(Field(0), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return Fail("the id is no number", out why);
        if (!short.TryParse(Field(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out short type)) return Fail("the type is no number", out why);
        if (!TryVersion(Field(2), out float min) || !TryVersion(Field(3), out float max)) return Fail("a version is no number", out why);
        string package = Field(5);
        // Updates and publicity open a store page for the package, so it must name one.
        bool storeLink = type is 1 or 2 or 3;
        if (storeLink ? !IsPackage(package) : package.Length > 0 && !IsPackage(package)) return Fail("the package is no package or store id", out why);
        string text = Plain(Field(language == "fr" ? 8 : language == "es" ? 9 : 7));
        if (text.Length == 0) return Fail("the text is empty", out why);
        message = new Announcement(Field(0), type, min, max, Field(4), package, Field(6), text);
        why = "";
        return true;
    }

    private static bool Fail(string reason, out string why)
    {
        why = reason;
        return false;
    }

    private static bool TryVersion(string text, out float version) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out version) && float.IsFinite(version);

    /// <summary>
    /// The app's version as a number: its major and minor parts ("1.4.2" is 1.4), since a version
    /// string with three parts is no decimal number.
    /// </summary>
    public static bool TryAppVersion(string version, out float value)
    {
        var match = LeadingVersion().Match(version ?? "");
        value = 0;
        return match.Success && TryVersion(match.Value, out value);
    }

    /// <summary>An Android package name ("com.maker.game") or an App Store id (digits).</summary>
    public static bool IsPackage(string package) => package.Length <= 150 && PackagePattern().IsMatch(package);

    /// <summary>A plain file name in the picture folder: no path, no query, nothing hidden.</summary>
    public static bool IsImageName(string name) => ImageNamePattern().IsMatch(name.Trim());

    /// <summary>The text without control characters (line breaks kept), so it shows as written.</summary>
    private static string Plain(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c == '\n' || !char.IsControl(c)) plain.Append(c);
        }
        return plain.ToString().Trim();
    }

    [GeneratedRegex(@"^[0-9]+(\.[0-9]+)?")]
    private static partial Regex LeadingVersion();

    [GeneratedRegex(@"^([A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+|[0-9]{1,15})$")]
    private static partial Regex PackagePattern();

    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.-]{0,99}$")]
    private static partial Regex ImageNamePattern();
}
