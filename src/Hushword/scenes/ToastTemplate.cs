using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The toast: a pill at the foot of the window (or wherever it covers no control), above everything else.</summary>
public static class ToastTemplate
{
    public static GameObject Build(Runtime rt, GameObject? parent)
    {
        var root = rt.CreateObject(Util.ToastTemplate, parent);
        root.Tag = Util.ToastTag;
        if (parent == null) root.AddComponent<Canvas>(c => c.SortingOrder = 100);
        else root.Transform.Stretch();
        var toast = UiKit.Panel(root, "Toast", new Color(0.06f, 0.08f, 0.14f, 0.94f), 30);
        toast.RaycastTarget = false;
        toast.Transform.Place(new Vector2(0.5f, 1), new Vector2(900, 84), new Vector2(0, -ToastPlacement.Margin));
        UiKit.Label(toast.GameObject, "TextToast", "", 32, Theme.Text).Transform.Stretch(30, 8, 30, 8);
        // A portrait window's canvas is tall and narrow: the pill and its text grow to stay readable there.
        UiKit.Responsive(root, landscape => toast.Transform.SizeDelta = landscape ? new Vector2(900, 84) : new Vector2(1200, 130), portraitTextScale: 1.6f);
        root.AddComponent<ToastPlacement>(p => p.pill = toast.Transform);
        return root;
    }
}
