using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The language dialog and the flag that opens it. The grid holds the fifteen languages, each
/// button with its flag and the language's own name, five across in landscape and three in portrait.
/// </summary>
public static class LanguageDialogBuilder
{
    /// <summary>Each language by its own name: a player looks for the one they read.</summary>
    public static string Endonym(string code) => code switch
    {
        Idioma.SPANISH => "Español",
        Idioma.ENGLISH => "English",
        Idioma.FRENCH => "Français",
        Idioma.PORTUGUESE => "Português",
        Idioma.ITALIAN => "Italiano",
        Idioma.GERMAN => "Deutsch",
        Idioma.CATALAN => "Català",
        Idioma.HUNGARY => "Magyar",
        Idioma.RUSSIAN => "Русский",
        Idioma.DUTCH => "Nederlands",
        Idioma.CHECH => "Čeština",
        Idioma.CROATIA => "Hrvatski",
        Idioma.GRECIA => "Ελληνικά",
        Idioma.POLAND => "Polski",
        Idioma.TURC => "Türkçe",
        _ => code,
    };

    private static readonly Vector2 GridLandscape = new(1160, 330);
    private static readonly Vector2 GridPortrait = new(1048, 800);

    /// <summary>Builds the dialog hidden under <paramref name="parent"/>, or as a root above every screen when null.</summary>
    public static Dialog Build(Runtime rt, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var options = new DialogOptions
        {
            TitleTag = "choose_language",
            Content = new DialogContent("GridLayout", GridLandscape, GridPortrait),
            Buttons = [new DialogButton("ButtonClose", "close") { KeyCap = UiKit.KeyCap(Key.Escape) }],
        };
        var dialog = DialogKit.Build(rt, DialogChangeLanguage.DialogName, options, parent);
        var grid = dialog.Content!;
        var landscape = Box.All.Grid(5, 3, 16, 16);
        var portrait = Box.All.Grid(3, 5, 20, 20);
        for (int i = 0; i < Idioma.All.Count; i++)
        {
            string code = Idioma.All[i];
            var button = UiKit.Button(grid, "Button" + code.ToUpperInvariant(), Color.White, static () => { }, Theme.SmallRadius);
            button.Place(landscape[i], portrait[i]);
            var flag = rt.CreateObject("Flag", button.GameObject).AddComponent<Image>(img =>
            {
                img.Sprite = FlagArt.For(rt.Resources, code);
                img.PreserveAspect = true;
                img.RaycastTarget = false;
            });
            flag.Place(Box.All.Left(66).Inset(12, 0, 0, 0), Box.All.Left(96).Inset(16, 0, 0, 0));
            var name = UiKit.Label(button.GameObject, "Text", Endonym(code), 26, Theme.CardText, TextAnchor.MiddleLeft, bold: true);
            name.Place(Box.All.Inset(88, 4, 8, 4), Box.All.Inset(124, 4, 10, 4));
        }
        dialog.Body.AddComponent<DialogChangeLanguage>();
        return dialog;
    }

    /// <summary>
    /// A button showing the flag of the language in use and its key (L); a press opens the language
    /// dialog. Its box is best about 150 by 64 canvas units.
    /// </summary>
    public static Button Flag(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var button = UiKit.Button(parent, "ButtonLanguage", Theme.PanelRaised, () => DialogChangeLanguage.Open(parent.Runtime), Theme.SmallRadius);
        var flag = parent.Runtime.CreateObject("Flag", button.GameObject).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        flag.Place(Box.All.Inset(8, 8, 0, 8).Left(72));
        flag.GameObject.AddComponent<FlagChoosser>(f => f.banderas = FlagArt.Sprites(parent.Runtime.Resources));
        UiKit.AddKeyCap(button.GameObject, UiKit.KeyCap(Key.L), Theme.Text);
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.L]);
        return button;
    }
}
