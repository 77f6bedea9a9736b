using Hushword.Engine;

namespace Hushword;

/// <summary>The rounds' undo button: what it would take back, its key (Z, or Backspace) and the time left as a shrinking bar.</summary>
public static class UndoButtonBuilder
{
    /// <summary>Whether the build lets presses be taken back at all.</summary>
    public static bool Enabled => GameContext.Current.Settings.UndoSeconds > 0;

    public static (Button Button, Text What, Image TimeLeft) Build(GameObject parent, Action onClick)
    {
        var button = UiKit.Button(parent, "ButtonUndo", Theme.Neutral, onClick);
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.Z, Key.Backspace]);
        button.Interactable = false;
        var (icon, caption, what, _) = Box.All.Inset(14, 0).Row(12, Cell.Units(40), 0.4f, 0.6f, Cell.Units(46));
        UiKit.Label(button.GameObject, "Icon", "↶", 40, Theme.Text, bold: true).Place(icon);
        UiKit.Tagged(button.GameObject, "Text", "undo", 30, Theme.Text, TextAnchor.MiddleLeft, bold: true).Place(caption);
        var whatText = UiKit.Label(button.GameObject, "What", "", 26, Theme.TextMuted, TextAnchor.MiddleLeft, bold: true).Place(what);
        UiKit.AddKeyCap(button.GameObject, UiKit.KeyCap(Key.Z), Theme.Text);
        // The time left runs out along the button's lower edge.
        var bar = UiKit.Panel(button.GameObject, "TimeLeft", Theme.Primary, 3f).Place(Box.All.Bottom(6).Inset(16, 0, 16, 0));
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        bar.FillAmount = 0;
        return (button, whatText, bar);
    }
}
