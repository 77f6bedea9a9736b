using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>The settings screen: points to win, round time, skips, difficulty and team colours, and the way into the game.</summary>
public sealed class CanvasConfigGame : Component, ILanguageTexts
{
    public GameObject? canvasMaxOmisions { get; set; }
    public GameObject? canvasNivellDificultat { get; set; }
    public GameObject? canvasSelectColors { get; set; }
    public Text? textPuntsVictoria { get; set; }
    public Text? textTempsRonda { get; set; }

    /// <summary>The time row's caption: a turn's time, or in Pictionary, which has no turns, the whole game's.</summary>
    public TextScript? timeCaption { get; set; }
    public Text? textMaxOmisions { get; set; }
    public Text? textDificultat { get; set; }
    public Button? buttonColor1 { get; set; }
    public Button? buttonColor2 { get; set; }
    public Image? imageTema { get; set; }
    public IReadOnlyList<Sprite?> images { get; set; } = [];
    public int numTeam { get; set; } = 1;

    /// <summary>The palette's title; with the marks on it names the team it picks for.</summary>
    public Text? paletteTitle { get; set; }

    /// <summary>Per palette colour: the ring round the picking team's colour, and the label of the shapes of the teams that have it.</summary>
    public List<Image> paletteRings { get; } = [];
    public List<Text> paletteMarks { get; } = [];

    /// <summary>Over the teams, in the title's place: the two colours chosen look alike to some eyes.</summary>
    public Text? colourWarning { get; set; }

    /// <summary>The palette's foot: what the "≈" on a colour means.</summary>
    public Text? paletteWarning { get; set; }

    /// <summary>What a colour that looks like the other team's is marked with in the palette.</summary>
    public const string LookAlikeMark = "≈";

    private static readonly string[] Times = ["0:30", "1:00", "1:30", "2:00", "2:30", "3:00"];

    private static readonly string[] Palette = ["F44336", "E91E63", "9C27B0", "3F51B5", "03A9F4", "4CAF50", "CDDC39", "FF9800", "795548"];

    /// <summary>The palette's size, for the screen that lays it out.</summary>
    public static int PaletteSize => Palette.Length;

    protected override void Start()
    {
        int mode = GamePref.getGameMode();
        if (imageTema != null && mode >= 1 && mode <= images.Count) imageTema.Sprite = images[mode - 1];
        // A mode without a picture shows none, rather than an empty box.
        imageTema?.GameObject.SetActive(imageTema.Sprite != null);
        timeCaption?.setTagName(GameModes.Of(mode).TimeCaptionTag);
        setInfoToText();
        if (!GameModes.Of(mode).HasSkipsAndDifficulty)
        {
            canvasMaxOmisions?.SetActive(false);
            canvasNivellDificultat?.SetActive(false);
        }
    }

    public void buttonClickPuntsVictoria(int num) => Step(Keys.PuntsVictoria, 10, num, 5, 20);

    public void buttonClickTempsRonda(int num) => Step(Keys.TempsRonda, 3, num, 1, 6);

    public void buttonClickMaxOmisions(int num) => Step(Keys.MaxOmisions, 5, num, 1, 20);

    public void buttonClickDificultat(int num) => Step(Keys.Dificultat, 3, num, 1, 3);

    private void Step(string key, int def, int num, int min, int max)
    {
        Shared.save(key, Math.Max(Math.Min(Shared.get(key, def) + num, max), min));
        setInfoToText();
    }

    public void buttonClickSelectColor(int num)
    {
        LogColours();
        if (buttonColor1?.TargetGraphic != null) Shared.save(Keys.ColorTeam1, ColorUtil.colorToHex(buttonColor1.TargetGraphic.Color));
        if (buttonColor2?.TargetGraphic != null) Shared.save(Keys.ColorTeam2, ColorUtil.colorToHex(buttonColor2.TargetGraphic.Color));
        numTeam = num;
        ShowPaletteMarks();
        // The palette is modal: while it is open, the back key closes it instead of leaving the screen.
        canvasSelectColors?.SetActive(true);
    }

    /// <summary>Closes the palette without choosing a colour.</summary>
    public void closePalette()
    {
        canvasSelectColors?.SetActive(false);
    }

    public void buttonClickColor(int color)
    {
        string c = getColor(color);
        var (mine, other) = numTeam == 1 ? (Keys.ColorTeam1, Keys.ColorTeam2) : (Keys.ColorTeam2, Keys.ColorTeam1);
        if (numTeam is 1 or 2)
        {
            // Picking the other team's colour swaps the two, so the teams never share one.
            if (Shared.get(other, "") == c) Shared.save(other, Shared.get(mine, ""));
            Shared.save(mine, c);
        }
        closePalette();
        setInfoToText();
        LogColours();
    }

    public void buttonClickGoToGame()
    {
        var mode = GameModes.Current;
        if (!SceneManagerNorvo.hasScene(mode.RoundScene)) return;
        // Every game from here starts clean, also one started after leaving a game half-way.
        GamePref.resetGameRecords(hushword: mode.Turns);
        SceneManagerNorvo.openSceneStatic(mode.RoundScene);
    }

    public void buttonClickGoToHelp() => SceneManagerNorvo.openSceneStatic(SceneManagerNorvo.HowToPlay);

    public void setTexts() => setInfoToText();

    /// <summary>
    /// The palette says whose colour it picks ("Pick a colour for ● Lions") and marks the colours taken: the
    /// picking team's ringed with a tick, each team's with its shape.
    /// </summary>
    public void ShowPaletteMarks()
    {
        int team = numTeam == 2 ? 2 : 1;
        string mine = StoredHex(Keys.colorTeam(team)), theirs = StoredHex(Keys.colorTeam(3 - team));
        if (paletteTitle != null && Teams.MarksOn) paletteTitle.Content = Idioma.getText("pick_color_for").Replace("#team", Teams.Label(team), StringComparison.Ordinal);
        bool anyAlike = false;
        for (int i = 1; i <= PaletteSize; i++)
        {
            string c = getColor(i);
            bool isMine = c == mine, isTheirs = c == theirs;
            if (i <= paletteRings.Count) paletteRings[i - 1].Enabled = isMine && Teams.MarksOn;
            if (i > paletteMarks.Count) continue;
            string mark = isMine && Teams.MarksOn ? "✓ " + Teams.Shape(team) : "";
            if (isTheirs && Teams.MarksOn) mark += (mark.Length > 0 ? " " : "") + Teams.Shape(3 - team);
            // Picking the other team's own colour swaps the two, so only the others can end up alike.
            if (!isTheirs && LooksLikeStored(c, theirs))
            {
                mark += (mark.Length > 0 ? " " : "") + LookAlikeMark;
                anyAlike = true;
            }
            paletteMarks[i - 1].Content = mark;
        }
        // The foot says what the mark means, when a colour has it.
        if (paletteWarning != null) paletteWarning.Content = anyAlike ? LookAlikeMark + " " + Idioma.getText("colour_looks_like").Replace("#team", Teams.Label(3 - team), StringComparison.Ordinal) : "";
    }

    private static bool LooksLikeStored(string hex, string stored) =>
        stored.Length > 0 && ColourVision.LookAlike(ColorUtil.hexToColor(hex), ColorUtil.hexToColor(stored));

    /// <summary>Whether the two teams' colours as stored look alike to some players (red- or green-weak eyes included).</summary>
    public static bool TeamColoursLookAlike() =>
        ColourVision.LookAlike(ColorUtil.ReadColor(Keys.ColorTeam1, Keys.DefaultColorTeam1), ColorUtil.ReadColor(Keys.ColorTeam2, Keys.DefaultColorTeam2));

    private void ShowColourWarning()
    {
        if (colourWarning == null) return;
        bool alike = TeamColoursLookAlike();
        colourWarning.Content = "⚠ " + Idioma.getText("colours_look_alike");
        colourWarning.GameObject.SetActive(alike);
        // The warning stands where the panel's title is.
        colourWarning.GameObject.Parent?.Find("Title")?.SetActive(!alike);
    }

    /// <summary>A stored team colour as six upper-case digits; empty when there is none to read.</summary>
    private static string StoredHex(string key) => ColorUtil.TryReadColor(key, out var c) ? ColorUtil.colorToHex(c) : "";

    public void setInfoToText()
    {
        if (textPuntsVictoria != null) textPuntsVictoria.Content = Decimal(Shared.get(Keys.PuntsVictoria, 10));
        if (textTempsRonda != null) textTempsRonda.Content = TimeText(Shared.get(Keys.TempsRonda, 3));
        if (textMaxOmisions != null) textMaxOmisions.Content = Decimal(Shared.get(Keys.MaxOmisions, 5));
        if (textDificultat != null)
        {
            textDificultat.Content = Idioma.getText(Shared.get(Keys.Dificultat, 3) switch { 2 => "medium", 3 => "hard", _ => "easy" });
        }
        PaintSwatch(buttonColor1, ColorUtil.ReadColor(Keys.ColorTeam1, Keys.DefaultColorTeam1));
        PaintSwatch(buttonColor2, ColorUtil.ReadColor(Keys.ColorTeam2, Keys.DefaultColorTeam2));
        ShowPaletteMarks();
        ShowColourWarning();
    }

    private static void PaintSwatch(Button? button, Color c)
    {
        if (button?.TargetGraphic is Image image) Teams.PaintSurface(image, c);
        else if (button?.TargetGraphic != null) button.TargetGraphic.Color = c;
    }

    private static void LogColours()
    {
        Logs.info("color1 : " + LogText.Escape(Shared.get(Keys.ColorTeam1, "")));
        Logs.info("color2 : " + LogText.Escape(Shared.get(Keys.ColorTeam2, "")));
    }

    /// <summary>The round-time step as shown: "0:30" to "3:00"; anything outside 1 to 5 shows "3:00".</summary>
    public static string TimeText(int step) => step is >= 1 and <= 5 ? Times[step - 1] : Times[5];

    /// <summary>Seconds of a turn for the stored round-time step.</summary>
    public static int getTempsSegons()
    {
        int step = Shared.get(Keys.TempsRonda, 3);
        return step is >= 1 and <= 5 ? step * 30 : 180;
    }

    /// <summary>A palette colour by index 1 to 9; any other index is red.</summary>
    public static string getColor(int color) => color is >= 2 and <= 9 ? Palette[color - 1] : Palette[0];

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
