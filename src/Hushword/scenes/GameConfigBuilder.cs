using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The settings screen: four option rows with minus and plus, the team colours, help and start.</summary>
public static class GameConfigBuilder
{
    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasConfig");
        root.AddComponent<Util>();
        var back = root.AddComponent<BackButton>(b => b.scene = SceneManagerNorvo.MainScene);
        var config = root.AddComponent<CanvasConfigGame>();

        var header = UiKit.Header(root, "settings_title", back);
        config.imageTema = UiKit.ModeBadge(header);
        config.imageTema.Transform.Place(new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-30, 0));
        config.images = ModeArt.Sprites(rt.Resources);
        LanguageDialogBuilder.Flag(header).Transform.Place(new Vector2(1, 0.5f), new Vector2(150, 64), new Vector2(-130, 0));

        var options = UiKit.Panel(root, "Options", Theme.Panel);
        var list = UiKit.Node(options.GameObject, "List");
        list.Transform.Stretch(30, 20, 30, 20);
        config.textPuntsVictoria = Row(list, "RowPoints", "points_to_win", 0, config.buttonClickPuntsVictoria).Value;
        config.textTempsRonda = Row(list, "RowTime", "round_time", 1, config.buttonClickTempsRonda).Value;
        var skips = Row(list, "RowSkips", "max_skips", 2, config.buttonClickMaxOmisions);
        config.textMaxOmisions = skips.Value;
        config.canvasMaxOmisions = skips.Row;
        var level = Row(list, "RowDifficulty", "difficulty", 3, config.buttonClickDificultat);
        config.textDificultat = level.Value;
        config.canvasNivellDificultat = level.Row;
        UiKit.Tagged(level.Row, "Help", "difficulty_help", 22, Theme.TextMuted, TextAnchor.UpperLeft).At(0, 0.72f, 1, 1.15f);

        var side = UiKit.Node(root, "Side");
        var teams = UiKit.Panel(side, "Teams", Theme.Panel);
        UiKit.Tagged(teams.GameObject, "Title", "team_colors", 32, Theme.TextMuted, bold: true).At(0, 0, 1, 0.3f, 10);
        config.buttonColor1 = Swatch(teams.GameObject, "ButtonColor1", "team_1", 0, () => config.buttonClickSelectColor(1));
        config.buttonColor2 = Swatch(teams.GameObject, "ButtonColor2", "team_2", 1, () => config.buttonClickSelectColor(2));

        var help = UiKit.CaptionButton(side, "ButtonHelp", "how_to_play", Theme.Neutral, Theme.Text, 32, config.buttonClickGoToHelp, UiKit.KeyCap(Key.H), Key.H);
        Dialog? roomDialog = null;
        var room = UiKit.CaptionButton(side, "ButtonRoom", "room_button", Theme.Neutral, Theme.Text, 32, () => roomDialog?.Show(), UiKit.KeyCap(Key.S), Key.S);
        var start = UiKit.CaptionButton(side, "ButtonStart", "start_game", Theme.Primary, Theme.PrimaryText, 44, config.buttonClickGoToGame, UiKit.KeyCap(Key.Enter), Key.Enter, Key.Space);

        config.canvasSelectColors = Palette(root, config);
        var cards = DeckDialogBuilder.OpenButton(side, DeckDialogBuilder.Build(rt, root));
        LanguageDialogBuilder.Build(rt, root);
        roomDialog = RoomSettingsBuilder.Build(rt, root);

        UiKit.Responsive(root, landscape =>
        {
            if (landscape)
            {
                options.At(0, 0, 0.6f, 1).Inset(30, 120, 15, 30);
                side.At(0.6f, 0, 1, 1).Inset(15, 120, 30, 30);
                teams.At(0, 0, 1, 0.36f);
                help.At(0, 0.4f, 0.49f, 0.54f);
                room.At(0.51f, 0.4f, 1, 0.54f);
                cards.At(0, 0.58f, 1, 0.74f);
                start.At(0, 0.8f, 1, 1);
            }
            else
            {
                options.At(0, 0, 1, 0.5f).Inset(40, 130, 40, 20);
                side.At(0, 0.5f, 1, 1).Inset(40, 20, 40, 60);
                teams.At(0, 0, 1, 0.34f);
                help.At(0.1f, 0.38f, 0.49f, 0.5f);
                room.At(0.51f, 0.38f, 0.9f, 0.5f);
                cards.At(0.1f, 0.54f, 0.9f, 0.68f);
                start.At(0.1f, 0.74f, 0.9f, 0.92f);
            }
        });
    }

    private static (GameObject Row, Text Value) Row(GameObject list, string name, string tag, int index, Action<int> step)
    {
        var row = UiKit.Node(list, name).At(0, index * 0.25f, 1, (index + 1) * 0.25f);
        UiKit.Tagged(row, "Label", tag, 36, Theme.Text, TextAnchor.MiddleLeft, bold: true).At(0, 0, 0.5f, 0.72f);
        var minus = UiKit.Button(row, "ButtonMinus", Theme.PanelRaised, () => step(-1), 16);
        minus.At(0.52f, 0.08f, 0.64f, 0.64f);
        UiKit.Label(minus.GameObject, "Text", "–", 48, Theme.Text, bold: true);
        var value = UiKit.Label(row, "Value", "", 44, Theme.Primary, bold: true).At(0.64f, 0, 0.88f, 0.72f);
        var plus = UiKit.Button(row, "ButtonPlus", Theme.PanelRaised, () => step(1), 16);
        plus.At(0.88f, 0.08f, 1, 0.64f);
        UiKit.Label(plus.GameObject, "Text", "+", 48, Theme.Text, bold: true);
        return (row, value);
    }

    private static Button Swatch(GameObject teams, string name, string tag, int index, Action onClick)
    {
        var holder = UiKit.Node(teams, name + "Holder").At(index * 0.5f, 0.28f, (index + 1) * 0.5f, 1, 14);
        var swatch = UiKit.Button(holder, name, Color.White, onClick, 18);
        swatch.At(0, 0, 1, 0.72f);
        UiKit.Tagged(swatch.GameObject, "Text", tag, 34, Color.White, bold: true);
        return swatch;
    }

    private static GameObject Palette(GameObject root, CanvasConfigGame config)
    {
        var overlay = root.Runtime.CreateObject("CanvasSelectColors", root);
        overlay.Transform.Stretch();
        var dim = overlay.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.7f));
        // While open, only the palette hears the keys and the pointer; a press beside it, or Esc, closes it.
        var scope = overlay.AddComponent<ModalScope>(m => m.Backdrop = dim);
        scope.Back += config.closePalette;
        scope.PressedOutside += config.closePalette;
        var panel = UiKit.Panel(overlay, "Panel", Theme.PanelRaised);
        panel.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(640, 600));
        UiKit.Tagged(panel.GameObject, "Title", "pick_color", 40, Theme.Text, bold: true).At(0, 0, 1, 0.16f, 10);
        for (int i = 1; i <= CanvasConfigGame.PaletteSize; i++)
        {
            int index = i;
            int col = (i - 1) % 3, row = (i - 1) / 3;
            var swatch = UiKit.Button(panel.GameObject, "Color" + i, ColorUtil.hexToColor(CanvasConfigGame.getColor(i)), () => config.buttonClickColor(index), 20);
            swatch.At(col / 3f, 0.16f + row * 0.28f, (col + 1) / 3f, 0.16f + (row + 1) * 0.28f, 18);
            UiKit.Label(swatch.GameObject, "Key", i.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, new Color(1, 1, 1, 0.85f), bold: true);
            swatch.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.D0 + index]);
        }
        overlay.SetActive(false);
        return overlay;
    }
}
