using System.Text.RegularExpressions;
using Hushword.Engine;

namespace Hushword;

/// <summary>The rules screen: the rules of the current mode in the interface language.</summary>
public sealed partial class CanvasHowToPlayHushword : Component
{
    public Text? t { get; set; }

    public BackButton? backButton { get; set; }

    protected override void Start()
    {
        var mode = GameModes.Current;
        // A mode without a settings screen has its rules lead back to its round.
        if (mode.SettingsScene == null && backButton != null && SceneManagerNorvo.hasScene(mode.RoundScene))
        {
            backButton.scene = mode.RoundScene;
        }
        if (t != null) t.Content = WithCaptions(mode.Rules(TextsFor(Idioma.getIdioma())));
    }

    /// <summary>A rule text with each {tag} replaced by that tag's text in the interface language.</summary>
    public static string WithCaptions(string rules) => Tags().Replace(rules, static m => Idioma.getText(m.Groups[1].Value));

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Tags();

    /// <summary>The three rule texts of an interface language; an unknown code reads the English ones.</summary>
    public (string Hushword, string Pictionary, string Catchphrase) TextsFor(string language) => language switch
    {
        "es" => (español, españolPictonary, españolCatch),
        "fr" => (frances, francesPictonary, francesCatch),
        "de" => (aleman, alemanPictonary, alemanCatch),
        "pt" => (portuguese, portuguesePictonary, portugueseCatch),
        "it" => (italia, italiaPictonary, italiaCatch),
        "gr" => (grec, grecPictonary, grecCatch),
        "pl" => (polones, polonesPictonary, polonesCatch),
        "tu" => (turques, turcPictonary, turcCatch),
        "ca" => (catala, catalaPictonary, catalaCatch),
        "hu" => (hongares, hongaresPictonary, hongaresCatch),
        "ru" => (rus, rusPictonary, rusCatch),
        "nl" => (holandes, holandesPictonary, holandesCatch),
        "ch" => (txec, txecPictonary, txecCatch),
        "cr" => (croata, croataPictonary, croataCatch),
        _ => (english, englishPictonary, englishCatch),
    };
}
