using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The parts of a coin packet: the packet, the spot coins fly from and the count-down label.</summary>
public sealed record CoinPacketParts(GameObject Root, GameObject NewCoins, Text CountDown);

/// <summary>Builders of the coin pictures a shower needs: the drawn coin, the packet coins leave from, the daily-coins toast.</summary>
public static class CoinKit
{
    /// <summary>The drawn coin as an image; it ignores the pointer.</summary>
    public static Image Coin(GameObject parent, string name, float size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.Runtime.CreateObject(name, parent);
        obj.Transform.SizeDelta = new Vector2(size, size);
        return obj.AddComponent<Image>(i =>
        {
            i.Sprite = parent.Runtime.Resources.LoadSprite(CoinArt.SpriteName);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A coin packet: a little stack of coins with the count-down beside it and the spot coins leave from.</summary>
    public static CoinPacketParts Packet(GameObject parent, string name = "PaquetCoin")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var packet = UiKit.Node(parent, name);
        var stack = UiKit.Node(packet, "Stack");
        stack.Transform.Place(new Vector2(0, 0.5f), new Vector2(84, 76));
        var back = Coin(stack, "CoinBack", 52);
        back.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(52, 52), new Vector2(-14, -10));
        var middle = Coin(stack, "CoinMiddle", 52);
        middle.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(52, 52), new Vector2(14, -8));
        var front = Coin(stack, "CoinFront", 56);
        front.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(56, 56), new Vector2(0, 10));
        var spot = packet.Runtime.CreateObject("NewCoins", stack);
        spot.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(44, 44));
        var countDown = UiKit.Label(packet, "TextCoinDown", "", 40, Theme.Primary, TextAnchor.MiddleLeft, bold: true);
        countDown.Transform.Stretch(94, 0, 0, 0);
        return new CoinPacketParts(packet, spot, countDown);
    }

    /// <summary>
    /// The daily-coins toast: the shared toast's pill with the message on the left and a coin packet on
    /// the right, whose shower starts by itself.
    /// </summary>
    public static GameObject DailyToast(Runtime rt, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var root = rt.CreateObject(DailyCoinsManager.Template, parent);
        root.Tag = Util.ToastTag;
        if (parent == null) root.AddComponent<Canvas>(c => c.SortingOrder = 100);
        else root.Transform.Stretch();
        var toast = UiKit.Panel(root, "Toast", new Color(0.06f, 0.08f, 0.14f, 0.94f), 30);
        toast.RaycastTarget = false;
        toast.Transform.Place(new Vector2(0.5f, 1), new Vector2(900, 96), new Vector2(0, -ToastPlacement.Margin));
        var text = UiKit.Label(toast.GameObject, "TextToast", "", 34, Theme.Text, TextAnchor.MiddleLeft);
        text.Transform.Stretch(36, 8, 230, 8);
        var packet = Packet(toast.GameObject);
        packet.Root.Transform.Span(1, 0, 1, 1);
        packet.Root.Transform.OffsetMin = new Vector2(-220, 0);
        packet.Root.Transform.OffsetMax = Vector2.Zero;
        // A portrait window's canvas is tall and narrow: the toast, its texts and its coins grow to stay readable there.
        var stack = packet.Root.FindChild("Stack")!;
        UiKit.Responsive(root, landscape =>
        {
            toast.Transform.SizeDelta = landscape ? new Vector2(900, 96) : new Vector2(1200, 150);
            packet.Root.Transform.OffsetMin = new Vector2(landscape ? -220 : -320, 0);
            stack.Transform.LocalScale = landscape ? Vector2.One : new Vector2(1.5f);
            packet.CountDown.Transform.OffsetMin = new Vector2(landscape ? 94 : 140, 0);
            text.Transform.OffsetMax = new Vector2(landscape ? -230 : -330, -8);
        }, portraitTextScale: 1.6f);
        root.AddComponent<ToastPlacement>(p => p.pill = toast.Transform);
        root.AddComponent<CoinsEffect>(e =>
        {
            e.coinsNewCoins = packet.NewCoins;
            e.paquetCoin = packet.Root;
            e.textCoinDown = packet.CountDown;
        });
        return root;
    }
}
