using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The language dialog's grid of fifteen buttons: a press stores that language and refreshes the
/// screen, and the chosen button takes <see cref="colorActualLanguage"/>. Sits on the dialog's "Body";
/// the buttons are looked up (and coloured) each time the dialog is shown.
/// </summary>
public sealed class DialogChangeLanguage : Component
{
    /// <summary>The name of the dialog's root object in a scene.</summary>
    public const string DialogName = "DialogChangeLanguage";

    /// <summary>Where the fifteen buttons sit below "Body".</summary>
    public const string GridPath = "ImageBackground/GridLayout";

    public Color colorActualLanguage { get; set; } = Theme.Primary;

    private readonly Button?[] buttons = new Button?[Idioma.All.Count];

    public Button? buttonES => buttons[0];
    public Button? buttonEN => buttons[1];
    public Button? buttonFR => buttons[2];
    public Button? buttonPT => buttons[3];
    public Button? buttonIT => buttons[4];
    public Button? buttonDE => buttons[5];
    public Button? buttonCA => buttons[6];
    public Button? buttonHU => buttons[7];
    public Button? buttonRU => buttons[8];
    public Button? buttonNL => buttons[9];
    public Button? buttonCH => buttons[10];
    public Button? buttonCR => buttons[11];
    public Button? buttonGR => buttons[12];
    public Button? buttonPL => buttons[13];
    public Button? buttonTU => buttons[14];

    /// <summary>The grid's columns in each orientation, for the arrow keys.</summary>
    public int columnsLandscape { get; set; } = 5;

    public int columnsPortrait { get; set; } = 3;

    /// <summary>The path of a language's button below "Body": "ImageBackground/GridLayout/ButtonES".</summary>
    public static string ButtonPath(string code) => GridPath + "/Button" + code.ToUpperInvariant();

    /// <summary>
    /// Opens the language dialog of the current scene; a scene that has none gets one of its own,
    /// above everything, so any control may offer the choice.
    /// </summary>
    public static void Open(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var root = runtime.Find(DialogName) ?? LanguageDialogBuilder.Build(runtime, null).GameObject;
        DialogKit.Show(root);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < Idioma.All.Count; i++)
        {
            string code = Idioma.All[i];
            var button = getButton(ButtonPath(code));
            buttons[i] = button;
            if (button == null) continue;
            // Shown anew each time: one handler per button, however often the dialog opens.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => setButtonAction(code));
        }
        setButtonsColor();
        // The keyboard starts on the language in use, as the player would look for it there.
        var current = Current();
        if (current != null) Runtime.Events.SetFocus(current);
    }

    protected override void Update()
    {
        if (!Runtime.Events.IsReachable(GameObject)) return;
        var input = Runtime.Input;
        int move = input.GetKeyDown(Key.Left) ? -1 : input.GetKeyDown(Key.Right) ? 1 : 0;
        int columns = Runtime.Screen.IsLandscape ? columnsLandscape : columnsPortrait;
        if (input.GetKeyDown(Key.Up)) move = -columns;
        if (input.GetKeyDown(Key.Down)) move = columns;
        if (move != 0) MoveFocus(move);
    }

    public Button? getButton(string path)
    {
        var child = GameObject.Find(path);
        return child?.GetComponent<Button>();
    }

    public void setButtonsColor()
    {
        for (int i = 0; i < buttons.Length; i++) setButtonColor(buttons[i], Idioma.All[i]);
    }

    public void setButtonColor(Button? b, string idioma)
    {
        if (b == null) return;
        ColorUtil.setColorToButton(idioma == Idioma.getIdioma() ? colorActualLanguage : Color.White, b);
    }

    public void setButtonAction(string idioma)
    {
        Idioma.changeLanguageStatic(idioma);
        setButtonsColor();
    }

    private Button? Current()
    {
        int at = IndexOf(Idioma.getIdioma());
        return at < 0 ? null : buttons[at];
    }

    private static int IndexOf(string code)
    {
        for (int i = 0; i < Idioma.All.Count; i++)
        {
            if (Idioma.All[i] == code) return i;
        }
        return -1;
    }

    /// <summary>
    /// Steps through the grid; off its bottom edge the focus goes to the dialog's other controls
    /// (its close button), and back up from there into the last row.
    /// </summary>
    private void MoveFocus(int step)
    {
        var events = Runtime.Events;
        int at = Array.IndexOf(buttons, events.Focused as Button);
        Selectable? next;
        if (at < 0 && events.Focused != null)
        {
            // Below the grid: up goes back into its last row, nothing lies further down.
            next = step < 0 ? buttons[Math.Max(0, buttons.Length - 1 - Math.Abs(step) / 2)] : null;
        }
        else if (at < 0)
        {
            next = Current() ?? buttons[0];
        }
        else
        {
            int target = at + step;
            if (Math.Abs(step) == 1) target = (target + buttons.Length) % buttons.Length;
            next = target >= 0 && target < buttons.Length ? buttons[target] : target < 0 ? buttons[at] : Outside();
        }
        if (next != null) events.FocusByKeyboard(next);
    }

    /// <summary>The first control of the dialog outside the grid.</summary>
    private Selectable? Outside()
    {
        var grid = GameObject.Find(GridPath);
        return GameObject.GetComponentsInChildren<Selectable>().Find(s => s.Interactable && (grid == null || !s.GameObject.IsWithin(grid)));
    }
}
