/*
 * Builds the toast's object tree around an empty label, either as a canvas of its own with sorting
 * order 100 or, when a parent is given, stretched over that parent.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The toast: a pill at the bottom of the window, above everything else.</summary>
public static class ToastTemplate
{
    public static GameObject Build(Runtime rt, GameObject? parent)
    {
        var root = rt.CreateObject(Util.ToastTemplate, parent);
        root.Tag = Util.ToastTag;
        if (parent == null) root.AddComponent<Canvas>(c => c.SortingOrder = 100);
        else root.Transform.Stretch();
        var toast = UiKit.Panel(root, "Toast", new Color(0.06f, 0.08f, 0.14f, 0.94f), 30);
        // The pill must not catch pointer hits meant for controls beneath it.
        toast.RaycastTarget = false;
        toast.Transform.Place(new Vector2(0.5f, 1), new Vector2(900, 84), new Vector2(0, -40));
        UiKit.Label(toast.GameObject, "TextToast", "", 32, Theme.Text).Transform.Stretch(30, 8, 30, 8);
        return root;
    }
}
