using System.Numerics;
using System.Runtime.CompilerServices;
using Hushword.Engine;

namespace Hushword;

/// <summary>Small builders the scene layouts are made of.</summary>
public static class UiKit
{
    /// <summary>
    /// The cap of a key as that country's keyboards print it: letters and digits as they are, named keys
    /// ("key_space", "key_enter", "key_escape", the arrows) from the translation table.
    /// </summary>
    public static string KeyCap(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        _ => Idioma.getText("key_" + key.ToString().ToLowerInvariant()),
    };

    /// <summary>A full-window canvas with the game's background.</summary>
    public static GameObject Screen(Runtime rt, string name, int sortingOrder = 0)
    {
        var root = rt.CreateObject(name);
        root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        var bg = rt.CreateObject("Background", root);
        bg.Transform.Stretch();
        bg.AddComponent<Image>(i => i.Color = Theme.Background);
        return root;
    }

    public static GameObject Node(GameObject parent, string name)
    {
        var obj = parent.Runtime.CreateObject(name, parent);
        obj.Transform.Stretch();
        return obj;
    }

    public static Image Panel(GameObject parent, string name, Color color, float radius = Theme.Radius)
    {
        var obj = parent.Runtime.CreateObject(name, parent);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
        });
    }

    public static Text Label(GameObject parent, string name, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var obj = parent.Runtime.CreateObject(name, parent);
        obj.Transform.Stretch();
        return obj.AddComponent<Text>(t =>
        {
            t.Content = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = align;
            t.Bold = bold;
            t.BestFit = true;
            t.MinFontSize = Math.Min(size, 14f);
        });
    }

    /// <summary>A label filled from the translation table.</summary>
    public static Text Tagged(GameObject parent, string name, string tag, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool upper = false)
    {
        var text = Label(parent, name, "", size, color, align, bold);
        text.GameObject.AddComponent<TextScript>(s =>
        {
            s.tagName = tag;
            s.mayusculas = upper;
        });
        return text;
    }

    /// <summary>A rounded button of one colour; its state colours darken it under the pointer and when pressed.</summary>
    public static Button Button(GameObject parent, string name, Color color, Action onClick, float radius = Theme.Radius)
    {
        var image = Panel(parent, name, color, radius);
        var button = image.GameObject.AddComponent<Button>();
        ColorUtil.setColorsToButton(Color.White, new Color(0.9f, 0.9f, 0.9f), new Color(0.72f, 0.72f, 0.72f), new Color(1, 1, 1, 0.35f), button);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button with a translated caption and, when given, a key cap telling its keyboard shortcut.</summary>
    public static Button CaptionButton(GameObject parent, string name, string tag, Color color, Color textColor, float size, Action onClick, string? keyCap = null, params Key[] keys)
    {
        var button = Button(parent, name, color, onClick);
        var caption = Tagged(button.GameObject, "Text", tag, size, textColor, bold: true);
        caption.Transform.Stretch(24, 6, keyCap == null ? 24 : 24 + KeyCapWidth(keyCap), 6);
        if (keyCap != null) AddKeyCap(button.GameObject, keyCap, textColor);
        if (keys.Length > 0) button.GameObject.AddComponent<KeyShortcut>(k => k.keys = keys);
        return button;
    }

    private static float KeyCapWidth(string keyCap) => Math.Max(46f, 16f + 14f * keyCap.Length);

    /// <summary>A small key cap at the right edge of a button (or in its top-right corner).</summary>
    public static void AddKeyCap(GameObject button, string keyCap, Color textColor, bool corner = false)
    {
        float w = KeyCapWidth(keyCap);
        var cap = Panel(button, "KeyCap", Theme.KeyCap, 8f);
        cap.RaycastTarget = false;
        // At the right edge, or tucked into the top-right corner of a button whose caption needs the width.
        if (corner) cap.Transform.Place(new Vector2(1, 0), new Vector2(w, 40), new Vector2(-10, 10));
        else cap.Transform.Place(new Vector2(1, 0.5f), new Vector2(w, 40), new Vector2(-14, 0));
        var label = Label(cap.GameObject, "Key", keyCap, 22, textColor, bold: true);
        // A named key's cap is a translation ("Entrée", "Intro"): tagged, so a change of language re-reads it.
        if (NamedKeyTag(keyCap) is { } tag) label.GameObject.AddComponent<TextScript>(s => s.tagName = tag);
    }

    private static readonly Key[] NamedKeys = [Key.Space, Key.Enter, Key.Escape, Key.Tab, Key.Backspace, Key.Up, Key.Down, Key.Left, Key.Right, Key.PageUp, Key.PageDown, Key.Home, Key.End];

    /// <summary>The translation tag of the named key whose cap, in the current language, is <paramref name="keyCap"/>.</summary>
    private static string? NamedKeyTag(string keyCap)
    {
        foreach (var key in NamedKeys)
        {
            if (KeyCap(key) == keyCap) return "key_" + key.ToString().ToLowerInvariant();
        }
        return null;
    }

    /// <summary>A bar: a dark rounded track with a fill of the given colour; returns the fill.</summary>
    public static Image Bar(GameObject parent, string name, Color color, FillMethod method = FillMethod.Horizontal)
    {
        var track = Panel(parent, name, Theme.Track, 10f);
        var fill = Panel(track.GameObject, "Fill", color, 10f);
        fill.Transform.Stretch();
        fill.FillMethod = method;
        fill.FillOrigin = method == FillMethod.Vertical ? FillOrigin.End : FillOrigin.Start;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>The picture of the game mode, in the accent colour.</summary>
    public static Image ModeBadge(GameObject parent) =>
        parent.Runtime.CreateObject("ImageTema", parent).AddComponent<Image>(i =>
        {
            i.Color = Theme.Primary;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>Anchors an object over a fraction of its parent, with margins in canvas units.</summary>
    public static T At<T>(this T c, float x0, float y0, float x1, float y1, float margin = 0) where T : Component
    {
        c.Transform.Span(x0, y0, x1, y1);
        c.Transform.OffsetMin = new Vector2(margin, margin);
        c.Transform.OffsetMax = new Vector2(-margin, -margin);
        return c;
    }

    /// <summary>Margins from each edge of the anchored area, in canvas units.</summary>
    public static T Inset<T>(this T c, float left, float top, float right, float bottom) where T : Component
    {
        c.Transform.OffsetMin = new Vector2(left, top);
        c.Transform.OffsetMax = new Vector2(-right, -bottom);
        return c;
    }

    public static GameObject Inset(this GameObject o, float left, float top, float right, float bottom)
    {
        o.Transform.OffsetMin = new Vector2(left, top);
        o.Transform.OffsetMax = new Vector2(-right, -bottom);
        return o;
    }

    /// <summary>A title bar with a back button (Esc) on its left, wired to the screen's back behaviour.</summary>
    public static GameObject Header(GameObject root, string titleTag, BackButton back)
    {
        ArgumentNullException.ThrowIfNull(back);
        var header = Header(root, titleTag, static () => { });
        back.ButtonBack = header.Find("ButtonBack")!.GetComponent<Button>();
        return header;
    }

    /// <summary>Height of a screen's title bar, in landscape and in portrait (whose canvas is about twice as tall).</summary>
    public const float HeaderHeight = 110, PortraitHeaderHeight = 170;

    /// <summary>
    /// A screen's title with a back button that does <paramref name="back"/>. It grows with a portrait
    /// window's tall canvas so it reads from across the room; its texts grow with the screen's.
    /// </summary>
    public static GameObject Header(GameObject root, string titleTag, Action back)
    {
        var header = Node(root, "Header").Place(Box.All.Top(HeaderHeight), Box.All.Top(PortraitHeaderHeight));
        CaptionButton(header, "ButtonBack", "back", Theme.Neutral, Theme.Text, 28, back, KeyCap(Key.Escape)).Place(HeaderButton(left: true), HeaderButton(left: true, portrait: true));
        Tagged(header, "Title", titleTag, 52, Theme.Text, bold: true).Place(Box.All.Inset(300, 10), Box.All.Inset(400, 10));
        return header;
    }

    /// <summary>The place of a button at one end of a title bar.</summary>
    public static Box HeaderButton(bool left, bool portrait = false)
    {
        var bar = portrait ? Box.All.Inset(30, 28) : Box.All.Inset(30, 20);
        float width = portrait ? 360 : 250;
        return left ? bar.Left(width) : bar.Right(width);
    }

    public static GameObject At(this GameObject o, float x0, float y0, float x1, float y1, float margin = 0)
    {
        o.Transform.Span(x0, y0, x1, y1);
        o.Transform.OffsetMin = new Vector2(margin, margin);
        o.Transform.OffsetMax = new Vector2(-margin, -margin);
        return o;
    }

    /// <summary>A text that grows by <paramref name="scale"/> more than its screen's texts in portrait (a figure read from the sofa).</summary>
    public static Text GrowInPortrait(this Text text, float scale)
    {
        ArgumentNullException.ThrowIfNull(text);
        Responsive(text.GameObject, static _ => { }, scale);
        return text;
    }

    /// <summary>
    /// Lays an object out once for landscape and again whenever the window flips orientation. In
    /// portrait the canvas is much taller, so texts grow by <paramref name="portraitTextScale"/>
    /// (best fit still keeps each inside its box).
    /// </summary>
    public static void Responsive(GameObject obj, Action<bool> layout, float portraitTextScale = 1.5f) =>
        obj.AddComponent<Responsive>(r =>
        {
            r.layout = layout;
            r.portraitTextScale = portraitTextScale;
        });
}

/// <summary>
/// Presses its button when one of its keys goes down, while the button can be pressed and input can
/// reach it (nothing outside an open dialog or palette). Enter and Space belong to the focused control
/// when the player has one.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key[] keys { get; set; } = [];

    protected override void Update()
    {
        var button = GameObject.GetComponent<Button>();
        if (button == null || !button.Interactable) return;
        var events = Runtime.Events;
        if (!events.IsReachable(GameObject)) return;
        // While a text field takes the typing, letters and digits are characters, not shortcuts.
        if (events.FocusTarget is TextField) return;
        foreach (var key in keys)
        {
            if (!Runtime.Input.GetKeyDown(key) || events.KeyTaken(key)) continue;
            if (key is Key.Enter or Key.Space && events.FocusTarget != null) continue;
            // Used: what the press opens (a panel with the same key) does not answer it too.
            events.TakeKey(key);
            button.Activate();
            return;
        }
    }
}

/// <summary>
/// Re-runs a layout when the window changes between landscape and portrait, and sizes the texts
/// under it. A text belongs to its nearest <see cref="Responsive"/>, which alone sets its size: in
/// portrait its own size times the text scales of that Responsive and of every one above it, so a
/// dialog inside a screen grows with both, the same whichever orientation the window started in.
/// </summary>
public sealed class Responsive : Component
{
    // A text's size as built, kept once for whichever Responsive comes to own it.
    private static readonly ConditionalWeakTable<Text, StrongBox<float>> baseSizes = [];
    private bool? landscape;

    public Action<bool>? layout { get; set; }

    public float portraitTextScale { get; set; } = 1f;

    protected override void OnEnable()
    {
        Runtime.Screen.Resized += Apply;
        Apply();
    }

    // Teardown disables before it destroys, so this is the one place to let go of the event.
    protected override void OnDisable() => Runtime.Screen.Resized -= Apply;

    private void Apply()
    {
        bool now = Runtime.Screen.IsLandscape;
        if (landscape == now) return;
        landscape = now;
        layout?.Invoke(now);
        float scale = PortraitScale();
        foreach (var text in GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (Owner(text.GameObject) != this) continue;
            float size = baseSizes.GetValue(text, static t => new StrongBox<float>(t.FontSize)).Value;
            text.FontSize = now ? size : size * scale;
        }
    }

    /// <summary>This one's text scale times those of the Responsives above it.</summary>
    private float PortraitScale()
    {
        float scale = portraitTextScale;
        for (var o = GameObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<Responsive>() is { } outer) scale *= outer.portraitTextScale;
        }
        return scale;
    }

    private static Responsive? Owner(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<Responsive>() is { } owner) return owner;
        }
        return null;
    }
}
