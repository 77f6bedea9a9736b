/*
 * Builds the diagnostic screen in code. Register puts Build into the scene registry under Name;
 * when it runs, Build creates the canvas, background, sample texts, bars, button and state labels,
 * and then the DesktopCheck component that makes them react. AddText and AddImage turn the
 * rectangles and colours declared here into objects, and DesktopCheck reuses the tones and the
 * reacted colour.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword.Desktop.Diagnostics;

/// <summary>
/// A screen for checking the window by eye and from the window tests: every script the game ships,
/// a half-filled bar, a button and the back key that change labels, and a tone on start and on
/// each press. Laid out on a 1280x720 canvas, so at that window size canvas units are pixels.
/// </summary>
internal static class DesktopCheckScene
{
    public const string Name = "DesktopCheck";

    public static readonly Color BackgroundColor = Color.FromBytes(24, 28, 48);
    public static readonly Color TrackColor = Color.FromBytes(70, 74, 90);
    public static readonly Color FillColor = Color.FromBytes(60, 200, 100);
    public static readonly Color VerticalFillColor = Color.FromBytes(240, 150, 40);
    public static readonly Color LabelColor = Color.FromBytes(235, 235, 240);
    /// <summary>
    /// Both state labels switch to this colour when they first react, so the change shows without
    /// reading the text.
    /// </summary>
    public static readonly Color ReactedColor = Color.FromBytes(255, 215, 64);

    /// <summary>
    /// The bar spans x = 80 to 640, so its half fill has its edge at x = 360.
    /// </summary>
    public static readonly Rect BarRect = new(80, 470, 560, 40);
    /// <summary>
    /// Spans y = 430 to 550, so the half fill has its edge at y = 490, whichever end it grows from.
    /// </summary>
    public static readonly Rect VerticalBarRect = new(680, 430, 40, 120);
    public static readonly Rect ButtonRect = new(800, 450, 360, 80);
    /// <summary>
    /// Starts 10 units below the button, which ends at y = 530.
    /// </summary>
    public static readonly Rect ButtonStateRect = new(800, 540, 440, 44);
    public static readonly Rect BackStateRect = new(80, 540, 600, 44);

    /// <summary>The sample lines, each in its own rectangle below the title.</summary>
    public static readonly (string Name, string Text)[] Samples =
    [
        ("Greek", "Ελληνικά: Γειά σου, κόσμε! ΑΒΓΔ αβγδ ή ώ ΐ"),
        ("Cyrillic", "Кириллица: Привет, мир! Ёё Щщ Ъъ Юю"),
        ("Polish", "Polski: Zażółć gęślą jaźń ĄĆĘŁŃÓŚŹŻ"),
        ("Turkish", "Türkçe: Çığ öğüş İstanbul ĞŞÇÖÜ ıi"),
        ("Latin", "ñ ç à ã õ œ ß ä ë ï ő ű č ř ž đ š ŀl è ò ù"),
    ];

    /// <summary>
    /// Rows are 62 apart and 54 high, which leaves a gap of 8. Row 0 starts at y = 110, and row 4
    /// runs from 358 to 412, clear of the bars that begin at 430. A sixth row would end at 474 and
    /// run into them.
    /// </summary>
    public static Rect SampleRect(int index) => new(80, 110 + index * 62, 1120, 54);

    /// <summary>
    /// Both tones are made once, when the class is initialised, and shared. The audio layer caches
    /// its effects by clip object, so repeated plays find the same effect.
    /// </summary>
    public static readonly SoundClip StartTone = ToneSynth.Tone("desktop-check-start", 660, 0.3);
    public static readonly SoundClip PressTone = ToneSynth.Tone("desktop-check-press", 880, 0.15);

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Register(runtime.Scenes);
    }

    /// <summary>
    /// Needs just the registry, so a caller can add the scene without having a runtime; Build gets
    /// the runtime as its argument.
    /// </summary>
    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Name, Build);
    }

    private static void Build(Runtime rt)
    {
        var canvas = rt.CreateObject(Name);
        canvas.AddComponent<Canvas>();
        var background = rt.CreateObject("Background", canvas);
        background.Transform.Stretch();
        background.AddComponent<Image>(i => i.Color = BackgroundColor);

        AddText(rt, canvas, "Title", new Rect(0, 24, 1280, 64), "Hushword — desktop check", 44, TextAnchor.MiddleCenter, bold: true);
        for (int i = 0; i < Samples.Length; i++)
        {
            AddText(rt, canvas, Samples[i].Name, SampleRect(i), Samples[i].Text, 36, TextAnchor.MiddleLeft);
        }

        AddImage(rt, canvas, "BarTrack", BarRect, TrackColor, 12);
        // The fill has the same rectangle and radius as its track, and only FillAmount cuts it
        // short, which leaves the track to show in the other half.
        var fill = AddImage(rt, canvas, "BarFill", BarRect, FillColor, 12);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;
        AddImage(rt, canvas, "VerticalTrack", VerticalBarRect, TrackColor, 8);
        var vertical = AddImage(rt, canvas, "VerticalFill", VerticalBarRect, VerticalFillColor, 8);
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillOrigin = FillOrigin.End;
        vertical.FillAmount = 0.5f;

        var button = AddImage(rt, canvas, "Button", ButtonRect, Color.White, 16).GameObject;
        var clicks = button.AddComponent<Button>(b => b.Colors = new ColorBlock(
            Color.FromBytes(50, 100, 210), Color.FromBytes(80, 130, 240), Color.FromBytes(30, 60, 140), Color.FromBytes(90, 90, 100, 128)));
        // A child of the button, stretched over it, so the caption needs no rectangle of its own.
        var label = rt.CreateObject("Label", button);
        label.Transform.Stretch();
        label.AddComponent<Text>(t =>
        {
            t.Content = "Press me";
            t.FontSize = 36;
            t.Bold = true;
            t.Color = Color.White;
        });

        AddText(rt, canvas, "ButtonState", ButtonStateRect, "Not clicked yet", 30, TextAnchor.MiddleLeft);
        AddText(rt, canvas, "BackState", BackStateRect, "Press Escape", 30, TextAnchor.MiddleLeft);
        // Starts empty because DesktopCheck.Update writes the window's shape and size here.
        AddText(rt, canvas, "Orientation", new Rect(80, 600, 1120, 44), "", 28, TextAnchor.MiddleLeft);
        AddText(rt, canvas, "Wrapped", new Rect(80, 650, 1120, 60),
            "A long line that wraps inside its box and shrinks to fit when it must, with words kept whole wherever they can be, so that even a sentence this long stays inside the frame it was given.",
            28, TextAnchor.UpperLeft).BestFit = true;

        // Added last, when the labels it looks up and the button it is handed already exist.
        canvas.AddComponent<DesktopCheck>(c => c.Button = clicks);
    }

    /// <summary>
    /// Sets the text up inside the AddComponent callback and returns the component, so a caller can
    /// still change what has no parameter here, such as BestFit.
    /// </summary>
    private static Text AddText(Runtime rt, GameObject parent, string name, Rect rect, string content, float size, TextAnchor alignment, bool bold = false)
    {
        var obj = rt.CreateObject(name, parent);
        Place(obj, rect);
        return obj.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Alignment = alignment;
            t.Bold = bold;
            t.Color = LabelColor;
        });
    }

    /// <summary>
    /// Returns the component because the bars set their fill afterwards and the button is added to
    /// the image's own GameObject.
    /// </summary>
    private static Image AddImage(Runtime rt, GameObject parent, string name, Rect rect, Color color, float radius)
    {
        var obj = rt.CreateObject(name, parent);
        Place(obj, rect);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
        });
    }

    /// <summary>Pins a rectangle to the canvas's top-left corner.</summary>
    private static void Place(GameObject obj, Rect rect) =>
        obj.Transform.Place(Vector2.Zero, rect.Size, rect.Position, Vector2.Zero);
}
