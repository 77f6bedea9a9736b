/*
 * Builds the settings screen as a tree of UI objects under one root, all wired to a single
 * CanvasConfigGame component. Build creates that component first, then the option rows, the team
 * area, the buttons and the dialogs, storing in it the labels, rows and buttons it works on.
 * Presses travel the other way: each minus, plus, swatch or palette button calls a method of the
 * component, and nothing here holds settings itself. The helpers Row, Swatch, TeamRow and Palette
 * each make one piece, and one responsive callback at the end of Build places the main blocks for
 * landscape or portrait.
 */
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
        // Must exist before the rows and buttons below, because their handlers are bound to this
        // instance.
        var config = root.AddComponent<CanvasConfigGame>();

        var header = UiKit.Header(root, "settings_title", back);
        config.imageTema = UiKit.ModeBadge(header);
        config.imageTema.Transform.Place(new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-30, 0));
        config.images = ModeArt.Sprites(rt.Resources);
        // Measured from the right edge, the badge takes 30 to 110 (offset 30, width 80), so an
        // offset of 130 leaves a gap of 20 between it and the flag.
        LanguageDialogBuilder.Flag(header).Transform.Place(new Vector2(1, 0.5f), new Vector2(150, 64), new Vector2(-130, 0));

        var options = UiKit.Panel(root, "Options", Theme.Panel);
        var list = UiKit.Node(options.GameObject, "List");
        list.Transform.Stretch(30, 20, 30, 20);
        config.textPuntsVictoria = Row(list, "RowPoints", "points_to_win", 0, config.buttonClickPuntsVictoria).Value;
        var time = Row(list, "RowTime", "round_time", 1, config.buttonClickTempsRonda);
        config.textTempsRonda = time.Value;
        // Relies on Row naming its caption "Label"; if that name changes there, Find no longer
        // matches and this line fails while the screen is being built.
        config.timeCaption = time.Row.Find("Label")!.GetComponent<TextScript>();
        var skips = Row(list, "RowSkips", "max_skips", 2, config.buttonClickMaxOmisions);
        config.textMaxOmisions = skips.Value;
        // Here and for the difficulty, the component gets the whole row as well as its value text,
        // so it can act on caption, buttons and value together.
        config.canvasMaxOmisions = skips.Row;
        var level = Row(list, "RowDifficulty", "difficulty", 3, config.buttonClickDificultat);
        config.textDificultat = level.Value;
        config.canvasNivellDificultat = level.Row;
        // Starts where the row's caption ends (0.72) and runs 15 % past the row's bottom. That
        // works because this is the last row; in an earlier one it would run into the row below.
        UiKit.Tagged(level.Row, "Help", "difficulty_help", 22, Theme.TextMuted, TextAnchor.UpperLeft).At(0, 0.72f, 1, 1.15f);

        var side = UiKit.Node(root, "Side");
        var teams = UiKit.Panel(side, "Teams", Theme.Panel);
        // Read once, while building: the screen keeps the layout chosen here until it is built
        // again. With names, the title takes 0.24 of the height and each team row 0.38; without
        // them, two swatches stand side by side.
        if (Teams.NamesOn)
        {
            UiKit.Tagged(teams.GameObject, "Title", "teams_title", 32, Theme.TextMuted, bold: true).At(0, 0, 1, 0.24f, 8);
            // Takes the same rectangle as the title, which is why ColourWarning hands it over
            // hidden; both showing at once would overlap.
            config.colourWarning = ColourWarning(teams.GameObject).At(0, 0, 1, 0.24f, 8);
            config.buttonColor1 = TeamRow(teams.GameObject, config, 1, 0.24f, 0.62f);
            config.buttonColor2 = TeamRow(teams.GameObject, config, 2, 0.62f, 1f);
        }
        else
        {
            UiKit.Tagged(teams.GameObject, "Title", "team_colors", 32, Theme.TextMuted, bold: true).At(0, 0, 1, 0.3f, 10);
            config.colourWarning = ColourWarning(teams.GameObject).At(0, 0, 1, 0.3f, 10);
            config.buttonColor1 = Swatch(teams.GameObject, "ButtonColor1", 1, 0, () => config.buttonClickSelectColor(1));
            config.buttonColor2 = Swatch(teams.GameObject, "ButtonColor2", 2, 1, () => config.buttonClickSelectColor(2));
        }

        var help = UiKit.CaptionButton(side, "ButtonHelp", "how_to_play", Theme.Neutral, Theme.Text, 32, config.buttonClickGoToHelp, UiKit.KeyCap(Key.H), Key.H);
        // Declared before the button because its handler captures the variable, not its value. It
        // is filled further down, once the dialog is built; until then a press does nothing.
        Dialog? roomDialog = null;
        var room = UiKit.CaptionButton(side, "ButtonRoom", "room_button", Theme.Neutral, Theme.Text, 32, () => roomDialog?.Show(), UiKit.KeyCap(Key.S), Key.S);
        var start = UiKit.CaptionButton(side, "ButtonStart", "start_game", Theme.Primary, Theme.PrimaryText, 44, config.buttonClickGoToGame, UiKit.KeyCap(Key.Enter), Key.Enter, Key.Space);

        config.canvasSelectColors = Palette(root, config);
        var cards = DeckDialogBuilder.OpenButton(side, DeckDialogBuilder.Build(rt, root));
        LanguageDialogBuilder.Build(rt, root);
        roomDialog = RoomSettingsBuilder.Build(rt, root);

        // The blocks placed here get their position nowhere else in Build, so a new one needs a
        // place in both branches. Positions inside the side block are fractions of that block, not
        // of the screen.
        UiKit.Responsive(root, landscape =>
        {
            if (landscape)
            {
                options.At(0, 0, 0.6f, 1).Inset(30, 120, 15, 30);
                // The inner insets of 15 on each block add up to a gap of 30, the same as the
                // outer margin; the 120 at the top keeps clear of the header.
                side.At(0.6f, 0, 1, 1).Inset(15, 120, 30, 30);
                teams.At(0, 0, 1, 0.36f);
                help.At(0, 0.4f, 0.49f, 0.54f);
                room.At(0.51f, 0.4f, 1, 0.54f);
                cards.At(0, 0.58f, 1, 0.74f);
                start.At(0, 0.8f, 1, 1);
            }
            else
            {
                options.At(0, 0, 1, 0.5f).Inset(40, UiKit.PortraitHeaderHeight + 20, 40, 20);
                side.At(0, 0.5f, 1, 1).Inset(40, 20, 40, 60);
                teams.At(0, 0, 1, 0.34f);
                help.At(0, 0.38f, 0.49f, 0.5f);
                room.At(0.51f, 0.38f, 1, 0.5f);
                cards.At(0, 0.54f, 1, 0.68f);
                start.At(0, 0.74f, 1, 0.92f);
            }
        });
    }

    /// <summary>
    /// Makes one quarter-height row: index 2 covers 0.5 to 0.75 of the list, so indexes 0 to 3 fill
    /// it exactly. The step handler receives -1 or 1, and keeping the setting in range is left to
    /// it. The value label starts empty and is returned for the caller to store.
    /// </summary>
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

    /// <summary>
    /// Half of the team area for one team, used when names are off: index 0 is the left half, index
    /// 1 the right. The team number is 1-based and separate from that index.
    /// </summary>
    private static Button Swatch(GameObject teams, string name, int team, int index, Action onClick)
    {
        var holder = UiKit.Node(teams, name + "Holder").At(index * 0.5f, 0.28f, (index + 1) * 0.5f, 1, 14);
        var swatch = UiKit.Button(holder, name, Color.White, onClick, 18);
        swatch.At(0, 0, 1, 0.72f);
        TeamKit.Name(swatch.GameObject, "Text", team, 34, Color.White);
        return swatch;
    }

    /// <summary>A team's row: its colour (the shape on it; a press opens the palette) beside the field that names it.</summary>
    private static Button TeamRow(GameObject teams, CanvasConfigGame config, int team, float from, float to)
    {
        // Same object names as the Swatch layout gives ("ButtonColor1Holder", "ButtonColor1"), so
        // a lookup by name finds the swatch in either layout.
        var row = UiKit.Node(teams, "ButtonColor" + team + "Holder").At(0, from, 1, to);
        var (colourBox, nameBox) = Box.All.Inset(18, 6, 18, 10).Row(16, Cell.Units(150), 1f);
        var swatch = UiKit.Button(row, "ButtonColor" + team, Color.White, () => config.buttonClickSelectColor(team), 18).Place(colourBox);
        var (shapeBox, captionBox) = Box.All.Inset(6, 4).Column(0, 0.64f, 0.36f);
        // Created even with the marks off, only with empty text, so the "Shape" child exists in
        // both cases.
        UiKit.Label(swatch.GameObject, "Shape", Teams.MarksOn ? Teams.Shape(team) : "", 44, Color.White, bold: true).Place(shapeBox);
        UiKit.Tagged(swatch.GameObject, "Text", "team_colour", 20, Color.White, bold: true).Place(captionBox);

        var box = UiKit.Panel(row, "FieldName" + team, Theme.Track, Theme.SmallRadius).Place(nameBox);
        var selection = UiKit.Panel(box.GameObject, "Selection", Theme.Neutral, 6f);
        // The highlight lies over the field's area, so it must not catch presses meant for the
        // field.
        selection.RaycastTarget = false;
        selection.Transform.Stretch(14, 12, 14, 12);
        var text = UiKit.Label(box.GameObject, "Text", "", 34, Theme.Text, TextAnchor.MiddleLeft, bold: true);
        // The right inset of 60 keeps a long name from running under the pencil, which takes the
        // last 56.
        text.Transform.Stretch(22, 6, 60, 6);
        // The pencil says the name is there to be changed.
        UiKit.Label(box.GameObject, "Pencil", "✎", 30, Theme.TextMuted).Place(Box.All.Right(56));
        var field = box.GameObject.AddComponent<TextField>(f =>
        {
            f.TextComponent = text;
            f.Selection = selection;
        });
        // Needs the text field made just above. Its renamed callback is the component's
        // setInfoToText.
        box.GameObject.AddComponent<TeamNameField>(n =>
        {
            n.team = team;
            n.field = field;
            n.renamed = config.setInfoToText;
        });
        return swatch;
    }

    /// <summary>Where the teams' title is: the chosen colours look alike to some eyes.</summary>
    private static Text ColourWarning(GameObject teams)
    {
        var warning = UiKit.Label(teams, "ColourWarning", "", 26, Theme.Warning, bold: true);
        warning.GameObject.SetActive(false);
        return warning;
    }

    /// <summary>
    /// Builds the colour picker closed and returns its overlay. On the way it fills the component's
    /// palette title, marks, warning and, with the marks on, rings.
    /// </summary>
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
        panel.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(640, 660));
        // With the marks on, the title names the team it picks for, so it is composed in code.
        config.paletteTitle = Teams.MarksOn
            ? UiKit.Label(panel.GameObject, "Title", "", 40, Theme.Text, bold: true).At(0, 0, 1, 0.14f, 10)
            : UiKit.Tagged(panel.GameObject, "Title", "pick_color", 40, Theme.Text, bold: true).At(0, 0, 1, 0.14f, 10);
        // Colour numbers start at 1, but the lists filled here start at 0: colour i has its mark
        // at i - 1. The ring list stays empty when the marks are off, so check that before
        // indexing it.
        for (int i = 1; i <= CanvasConfigGame.PaletteSize; i++)
        {
            // A for loop's variable is shared by the lambdas made in it; without this copy every
            // button would send the final value, PaletteSize + 1.
            int index = i;
            int col = (i - 1) % 3, row = (i - 1) / 3;
            var colour = ColorUtil.hexToColor(CanvasConfigGame.getColor(i));
            // Three columns under the title: colour 5 has col 1 and row 1, so it spans x 1/3 to
            // 2/3 and y 0.395 to 0.65. Three rows end at 0.905, just where the warning begins, so
            // a tenth colour would run into it.
            float x0 = col / 3f, y0 = 0.14f + row * 0.255f, x1 = (col + 1) / 3f, y1 = 0.14f + (row + 1) * 0.255f;
            // The ring round the colour the team has now.
            if (Teams.MarksOn)
            {
                // Same cell as the swatch but inset 9 instead of 18, which leaves a 9-wide border
                // showing round it. Starts disabled.
                var ring = UiKit.Panel(panel.GameObject, "Ring" + i, Theme.Text, 26).At(x0, y0, x1, y1, 9);
                ring.Enabled = false;
                config.paletteRings.Add(ring);
            }
            var swatch = UiKit.Button(panel.GameObject, "Color" + i, colour, () => config.buttonClickColor(index), 20);
            swatch.At(x0, y0, x1, y1, 18);
            UiKit.Label(swatch.GameObject, "Key", i.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, new Color(1, 1, 1, 0.85f), bold: true)
                .Place(Teams.MarksOn ? Box.All.Down(0, 0.62f) : Box.All);
            // Which team has this colour (its shape, with a tick for the team picking), and whether it looks like the other team's.
            config.paletteMarks.Add(UiKit.Label(swatch.GameObject, "Mark", "", 26, Color.White, bold: true).Place(Box.All.Down(0.5f, 0.95f)));
            Teams.PaintSurface(swatch.GameObject.GetComponent<Image>(), colour);
            // Counts up from the zero key, so colour 4 answers to D4. This only suits single
            // digits, another reason for at most nine colours.
            swatch.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.D0 + index]);
        }
        config.paletteWarning = UiKit.Label(panel.GameObject, "Warning", "", 22, Theme.TextMuted).At(0, 0.905f, 1, 1f, 10);
        // A portrait window's canvas is tall and narrow: the palette grows as the dialogs do.
        UiKit.Responsive(overlay, landscape => panel.Transform.SizeDelta = landscape ? new Vector2(640, 660) : new Vector2(1100, 1130));
        overlay.SetActive(false);
        return overlay;
    }
}
