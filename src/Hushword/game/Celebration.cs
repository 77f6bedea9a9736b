using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Confetti over the result: pieces in the winner's colours (both teams' on a draw) flutter down for
/// a few seconds and are gone. Drawn behind the panels, so nothing of the result is ever covered.
/// </summary>
public sealed class Celebration : Component
{
    private sealed class Piece
    {
        public required Image Image;
        public float X, Y, Speed, Sway, Phase, Spin, Width, Height;
    }

    private readonly List<Piece> pieces = [];
    // The confetti's own generator: the cards' draw order must not depend on how a result was shown.
    private readonly Random random = new(20261223);
    private float elapsed;

    /// <summary>How many pieces fall at once.</summary>
    public int count { get; set; } = 70;

    /// <summary>Seconds during which pieces that reach the floor start again from the top.</summary>
    public float seconds { get; set; } = 4f;

    /// <summary>Whether confetti is falling now.</summary>
    public bool isPlaying => pieces.Any(p => p.Image.GameObject.ActiveSelf);

    /// <summary>Starts a shower in <paramref name="colors"/>, with lighter shades of each and a little gold.</summary>
    public void Play(params Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 0) return;
        elapsed = 0;
        while (pieces.Count < count) pieces.Add(NewPiece(pieces.Count));
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var c = colors[i % colors.Length];
            p.Image.Color = (i % 7) switch
            {
                0 => Theme.Primary,
                1 or 4 => Lighter(c),
                _ => c,
            };
            Launch(p, first: true);
            p.Image.GameObject.SetActive(true);
        }
        Logs.info("Celebration in " + colors.Length + " colour" + (colors.Length == 1 ? "" : "s"));
    }

    public void Stop()
    {
        foreach (var p in pieces) p.Image.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        elapsed += dt;
        foreach (var p in pieces)
        {
            if (!p.Image.GameObject.ActiveSelf) continue;
            p.Y += p.Speed * dt;
            p.Phase += p.Spin * dt;
            if (p.Y > 1.08f)
            {
                if (elapsed < seconds) Launch(p, first: false);
                else
                {
                    p.Image.GameObject.SetActive(false);
                    continue;
                }
            }
            Place(p);
        }
    }

    private Piece NewPiece(int index)
    {
        var image = UiKit.Panel(GameObject, "Piece" + index, Color.White, 3f);
        image.RaycastTarget = false;
        bool round = index % 3 == 0;
        var p = new Piece { Image = image, Width = round ? 16 : 14, Height = round ? 16 : 26 };
        if (round) image.CornerRadius = 8f;
        return p;
    }

    private void Launch(Piece p, bool first)
    {
        p.X = (float)random.NextDouble();
        // The first shower comes in over a couple of seconds rather than as one sheet.
        p.Y = first ? -0.05f - (float)random.NextDouble() * 0.9f : -0.05f;
        p.Speed = 0.22f + (float)random.NextDouble() * 0.2f;
        p.Sway = 0.01f + (float)random.NextDouble() * 0.02f;
        p.Phase = (float)(random.NextDouble() * Math.PI * 2);
        p.Spin = 3f + (float)random.NextDouble() * 5f;
        Place(p);
    }

    private static void Place(Piece p)
    {
        float x = p.X + MathF.Sin(p.Phase * 0.5f) * p.Sway;
        var t = p.Image.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(x, p.Y);
        t.SizeDelta = new Vector2(p.Width, p.Height);
        t.AnchoredPosition = Vector2.Zero;
        // Turning over as it falls: the piece narrows to an edge and widens again.
        t.LocalScale = new Vector2(MathF.Max(0.08f, MathF.Abs(MathF.Cos(p.Phase))), 1f);
    }

    private static Color Lighter(Color c) => new(c.R + (1 - c.R) * 0.45f, c.G + (1 - c.G) * 0.45f, c.B + (1 - c.B) * 0.45f, 1f);
}
