/*
 * Builds the about dialog as a root node with a hidden "Body" that holds the backdrop, the dialog
 * components and the panel. Build creates the objects from the outside in, since each needs its
 * parent, and Line adds the three text rows. It returns the root while the body is still inactive,
 * so showing the dialog means activating the body.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The about dialog's layout under a screen's canvas, which carries the shared dialog colours.
/// The panel is laid out at its portrait size; <see cref="DialogDefault"/> halves it in landscape.
/// </summary>
public static class AboutDialogBuilder
{
    public static GameObject Build(GameObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Added only when missing, so building on a canvas that already has the colours keeps that
        // component and its values.
        if (canvas.GetComponent<DialogDefaultColors>() == null) canvas.AddComponent<DialogDefaultColors>();
        var root = UiKit.Node(canvas, DialogAbout.ObjectName);
        var body = UiKit.Node(root, "Body");
        // Hidden from the start, so building it never opens its scope or moves the focus.
        body.SetActive(false);
        var shade = body.AddComponent<Image>();
        body.AddComponent<DialogDefault>();
        body.AddComponent<DialogAbout>();
        var scope = body.AddComponent<ModalScope>(s => s.Backdrop = shade);
        // Back and an outside press deactivate only the body; the root stays, so the same dialog
        // can be shown again.
        scope.Back += () => body.SetActive(false);
        scope.PressedOutside += () => body.SetActive(false);

        var panel = UiKit.Panel(body, "ImageBackground", Theme.Panel, 2 * Theme.Radius);
        panel.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(1120, 1040));
        panel.GameObject.AddComponent<Appear>(a => (a.distance, a.smoothTime) = (new(0, -200, 0), 0.15f));
        var logo = panel.GameObject.Runtime.CreateObject("ImageAppLogo", panel.GameObject).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        logo.Transform.Place(new Vector2(0.5f, 0), new Vector2(300, 300), new Vector2(0, 70));
        Line(panel.GameObject, "TextAppName", 96, bold: true, top: 400, height: 130);
        Line(panel.GameObject, "TextVersion", 60, bold: false, top: 540, height: 84);
        Line(panel.GameObject, "TextDeveloped", 60, bold: false, top: 630, height: 84);
        var ok = UiKit.CaptionButton(panel.GameObject, "ButtonOK", "OK", Theme.Primary, Theme.PrimaryText, 64, static () => { }, null, Key.Enter);
        ok.Transform.Place(new Vector2(0.5f, 1), new Vector2(600, 150), new Vector2(0, -70));
        return root;
    }

    /// <summary>
    /// Makes an empty, styled label; the caller supplies no wording.
    /// </summary>
    private static void Line(GameObject panel, string name, float size, bool bold, float top, float height)
    {
        var text = UiKit.Label(panel, name, "", size, Theme.Text, bold: bold);
        text.Transform.Span(0, 0, 1, 0);
        // Both anchors lie on the panel's top edge, so offsets count down from there: top 540 and
        // height 84 fill 540 to 624, clear of the next row at 630. The 60-unit side margins leave
        // 1000 of the panel's 1120.
        text.Transform.OffsetMin = new Vector2(60, top);
        text.Transform.OffsetMax = new Vector2(-60, top + height);
    }
}
