using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The round's sound switch: a speaker (struck through when muted) over "Sound" or "Muted" and the M
/// key. A press or M flips the switch kept in the preferences; a muted room shows it in red.
/// </summary>
public sealed class SoundMark : Component, ILanguageTexts
{
    public const string OnSprite = "sound_on";
    public const string OffSprite = "sound_off";

    public Image? icon { get; set; }
    public Text? caption { get; set; }
    public Image? background { get; set; }
    public Sprite? onSprite { get; set; }
    public Sprite? offSprite { get; set; }

    protected override void Start() => setTexts();

    /// <summary>Mutes or unmutes the game and shows the new state.</summary>
    public void Toggle()
    {
        RoomPrefs.ToggleSound();
        setTexts();
    }

    public void setTexts()
    {
        bool on = RoomPrefs.SoundOn;
        if (icon != null) icon.Sprite = on ? onSprite : offSprite;
        if (caption != null) caption.Content = Idioma.getText(on ? "sound_mark_on" : "sound_mark_off");
        if (background != null) background.Color = on ? Theme.Neutral : Theme.Forbidden;
    }

    /// <summary>Builds the switch under <paramref name="parent"/>, with M as its key.</summary>
    public static Button Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var resources = parent.Runtime.Resources;
        SoundMark? mark = null;
        var button = UiKit.Button(parent, "ButtonSound", Theme.Neutral, () => mark?.Toggle());
        mark = button.GameObject.AddComponent<SoundMark>();
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.M]);
        // The speaker keeps left of the key cap in the top-right corner.
        var (iconBox, captionBox) = Box.All.Inset(6, 10, 6, 6).Column(2, 0.58f, 0.42f);
        iconBox = iconBox.Across(0, 0.6f);
        var icon = UiKit.Node(button.GameObject, "Icon").Place(iconBox).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var caption = UiKit.Label(button.GameObject, "Text", "", 20, Theme.Text, bold: true).Place(captionBox);
        UiKit.AddKeyCap(button.GameObject, UiKit.KeyCap(Key.M), Theme.Text, corner: true);
        mark.icon = icon;
        mark.caption = caption;
        mark.background = button.GameObject.GetComponent<Image>();
        mark.onSprite = SpriteOf(resources, OnSprite, muted: false);
        mark.offSprite = SpriteOf(resources, OffSprite, muted: true);
        return button;
    }

    /// <summary>The speaker pictures, drawn once and kept with the resources.</summary>
    private static Sprite SpriteOf(ResourceLibrary resources, string name, bool muted)
    {
        var sprite = resources.LoadSprite(name);
        if (sprite != null) return sprite;
        sprite = ModeArt.Draw(name, p => Speaker(p, muted));
        resources.AddSprite(sprite);
        return sprite;
    }

    private static float Speaker(Vector2 p, bool muted)
    {
        float body = ModeArt.Box(p, new(60, 128), new(24, 34), 6);
        float cone = ModeArt.Union(ModeArt.Triangle(p, new(60, 94), new(132, 40), new(132, 216)), ModeArt.Triangle(p, new(60, 94), new(132, 216), new(60, 162)));
        float speaker = ModeArt.Union(body, cone);
        if (muted)
        {
            float cross = ModeArt.Union(ModeArt.Segment(p, new(162, 92), new(230, 164), 12), ModeArt.Segment(p, new(162, 164), new(230, 92), 12));
            return ModeArt.Union(speaker, cross);
        }
        // Two sound waves: rings cut to the wedge in front of the cone.
        var c = new Vector2(132, 128);
        float wedge = MathF.Abs(p.Y - 128) - (p.X - 132) * 1.1f;
        float waves = ModeArt.Union(MathF.Abs((p - c).Length() - 42) - 11, MathF.Abs((p - c).Length() - 86) - 11);
        return ModeArt.Union(speaker, MathF.Max(waves, wedge));
    }
}
