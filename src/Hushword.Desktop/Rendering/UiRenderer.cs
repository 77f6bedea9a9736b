using System.Runtime.CompilerServices;
using Hushword.Engine;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hushword.Desktop.Rendering;

/// <summary>
/// Paints a built <see cref="DrawList"/> with one sprite batch: solid and rounded panels, sprites
/// and text. It only paints; everything it shows was worked out in Update.
/// <para>
/// The picture is kept in a canvas of the window's size. A frame repaints only the rectangle where
/// its list differs from the one painted last (a time bar, a count-down's digits), scissored, and
/// then copies the canvas to the window; a change over most of the window repaints it all.
/// </para>
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>Resolution of the circle that rounded corners are cut from.</summary>
    private const int CircleSize = 128;

    /// <summary>A change covering more of the window than this repaints all of it: one pass is cheaper than many cut ones.</summary>
    private const float FullRepaintShare = 0.5f;

    private readonly GraphicsDevice device;
    private readonly GameFonts fonts;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly Texture2D circle;
    private readonly ConditionalWeakTable<Sprite, Texture2D> textures = [];
    private readonly List<DrawCommand> shown = [];
    private RenderTarget2D? canvas;
    /// <summary>
    /// Differs from the unclipped state in its scissor test. Because that one ignores the device's
    /// scissor rectangle, an unclipped batch needn't reset what a clipped one left there.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public UiRenderer(GraphicsDevice device, GameFonts fonts)
    {
        this.device = device;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Xna.Color.White]);
        circle = MakeCircle(device);
    }

    public static readonly Xna.Color Background = new(0, 0, 0);

    /// <summary>Pixels of the window repainted by the last <see cref="Paint"/>, for the frame stats.</summary>
    public long LastRepaintedPixels { get; private set; }

    /// <summary>
    /// Paints the list into the canvas, only where it changed since the last paint unless
    /// <paramref name="whole"/> asks for all of it, and copies the canvas to the window.
    /// </summary>
    public void Paint(IReadOnlyList<DrawCommand> commands, bool whole = false)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var pp = device.PresentationParameters;
        int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
        if (canvas == null || canvas.Width != width || canvas.Height != height)
        {
            canvas?.Dispose();
            canvas = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            whole = true;
        }
        var screen = new Rect(0, 0, width, height);
        Rect? dirty = whole ? screen : RepaintArea.Changed(shown, commands, fonts);
        if (dirty is { } d)
        {
            var area = RepaintArea.Whole(DrawList.Intersect(d, screen));
            if (area.Width * area.Height > FullRepaintShare * width * height) area = screen;
            device.SetRenderTarget(canvas);
            if (area == screen)
            {
                PaintAll(commands, null);
            }
            else if (area.Width > 0 && area.Height > 0)
            {
                PaintAll(commands, area);
            }
            device.SetRenderTarget(null);
            LastRepaintedPixels = (long)(area.Width * area.Height);
            shown.Clear();
            shown.AddRange(commands);
        }
        else
        {
            LastRepaintedPixels = 0;
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(canvas, Xna.Vector2.Zero, Xna.Color.White);
        batch.End();
    }

    /// <summary>Paints the list, all of it, or within <paramref name="area"/> only: there the old picture is cleared and every command that reaches it is painted again, in order.</summary>
    private void PaintAll(IReadOnlyList<DrawCommand> commands, Rect? area)
    {
        if (area == null) device.Clear(Background);
        Rect? clip = area;
        Begin(clip);
        if (area is { } a) Fill(a.X, a.Y, a.Width, a.Height, Background);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            Rect? wanted = c.Clip;
            if (area is { } only)
            {
                if (DrawList.Intersect(RepaintArea.Bounds(c, fonts), only) is { Width: <= 0f } or { Height: <= 0f }) continue;
                wanted = c.Clip is { } own ? DrawList.Intersect(own, only) : only;
            }
            // A change of mask ends the batch: the scissor applies to a whole batch at once.
            if (wanted != clip)
            {
                batch.End();
                clip = wanted;
                Begin(clip);
            }
            var color = Premultiplied(c.Color);
            switch (c.Kind)
            {
                case DrawKind.Solid:
                    Panel(c.Pixels, c.CornerRadius, color);
                    break;
                case DrawKind.Sprite:
                    SpriteImage(c, color);
                    break;
                case DrawKind.Text:
                    TextLines(c.Text!, color, c.Clip);
                    break;
                case DrawKind.Ring:
                    Ring(c.Pixels, c.CornerRadius, c.Thickness, color);
                    break;
            }
        }
        batch.End();
    }

    private void Begin(Rect? clip)
    {
        if (clip is { } r)
        {
            var viewport = device.Viewport.Bounds;
            // Rounds outward so a partly covered edge pixel stays: a mask from 10.4 to 50.2
            // becomes 10 to 51, 41 pixels wide. Clamping keeps it inside the viewport, and using
            // x0 and y0 as lower bounds for the far edges keeps the size from going negative.
            int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, viewport.Width), y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, viewport.Height);
            int x1 = Math.Clamp((int)MathF.Ceiling(r.Right), x0, viewport.Width), y1 = Math.Clamp((int)MathF.Ceiling(r.Bottom), y0, viewport.Height);
            device.ScissorRectangle = new Xna.Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clip == null ? RasterizerState.CullNone : Scissored);
    }

    private void Panel(Rect r, float radius, Xna.Color color)
    {
        // Whole pixels, so the pieces of a rounded panel meet without seams.
        float x0 = MathF.Round(r.X), y0 = MathF.Round(r.Y), x1 = MathF.Round(r.Right), y1 = MathF.Round(r.Bottom);
        float w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        // At most half the shorter side, rounded down, so opposite corners never cross: a 21 by 9
        // panel gets a radius of 4 at most.
        float rad = MathF.Min(MathF.Round(radius), MathF.Floor(MathF.Min(w, h) / 2f));
        if (rad < 1f)
        {
            Fill(x0, y0, w, h, color);
            return;
        }
        // A full-height middle, two side strips and four corners tile the panel without
        // overlapping. An overlap would blend a translucent colour twice and show as a darker or
        // brighter patch.
        Fill(x0 + rad, y0, w - 2 * rad, h, color);
        Fill(x0, y0 + rad, rad, h - 2 * rad, color);
        Fill(x1 - rad, y0 + rad, rad, h - 2 * rad, color);
        const int half = CircleSize / 2;
        Corner(x0, y0, rad, new Xna.Rectangle(0, 0, half, half), color);
        Corner(x1 - rad, y0, rad, new Xna.Rectangle(half, 0, half, half), color);
        Corner(x0, y1 - rad, rad, new Xna.Rectangle(0, half, half, half), color);
        Corner(x1 - rad, y1 - rad, rad, new Xna.Rectangle(half, half, half, half), color);
    }

    /// <summary>
    /// A rounded outline: four straight bands and, at each corner, an arc of short rotated strips
    /// (or a filled quarter disc when the corner is tighter than the line is thick).
    /// </summary>
    private void Ring(Rect r, float radius, float thickness, Xna.Color color)
    {
        float x0 = MathF.Round(r.X), y0 = MathF.Round(r.Y), x1 = MathF.Round(r.Right), y1 = MathF.Round(r.Bottom);
        float w = x1 - x0, h = y1 - y0, t = MathF.Max(1f, MathF.Round(thickness));
        if (w <= 2 * t || h <= 2 * t) return;
        float rad = MathF.Min(MathF.Round(radius), MathF.Floor(MathF.Min(w, h) / 2f));
        Fill(x0 + rad, y0, w - 2 * rad, t, color);
        Fill(x0 + rad, y1 - t, w - 2 * rad, t, color);
        Fill(x0, y0 + rad, t, h - 2 * rad, color);
        Fill(x1 - t, y0 + rad, t, h - 2 * rad, color);
        if (rad < 1f) return;
        if (rad <= t)
        {
            const int half = CircleSize / 2;
            Corner(x0, y0, rad, new Xna.Rectangle(0, 0, half, half), color);
            Corner(x1 - rad, y0, rad, new Xna.Rectangle(half, 0, half, half), color);
            Corner(x0, y1 - rad, rad, new Xna.Rectangle(0, half, half, half), color);
            Corner(x1 - rad, y1 - rad, rad, new Xna.Rectangle(half, half, half, half), color);
            return;
        }
        // Y grows downwards, so angles run clockwise on screen: a quarter turn from pi goes from
        // left to top, which is the top-left corner.
        Arc(x0 + rad, y0 + rad, rad, t, MathF.PI, color);
        Arc(x1 - rad, y0 + rad, rad, t, MathF.PI * 1.5f, color);
        Arc(x1 - rad, y1 - rad, rad, t, 0f, color);
        Arc(x0 + rad, y1 - rad, rad, t, MathF.PI * 0.5f, color);
    }

    /// <summary>A quarter arc from angle <paramref name="from"/>, its outer edge at <paramref name="rad"/> from the centre.</summary>
    private void Arc(float cx, float cy, float rad, float t, float from, Xna.Color color)
    {
        // About one strip for every two pixels of outer arc, and at least six. A radius of 7 gives
        // 5.5, so six strips of 15 degrees; with a thickness of 4 their centres lie 5 from the
        // arc's centre and each is about 2.8 long.
        int steps = Math.Max(6, (int)MathF.Ceiling(rad * MathF.PI / 4f));
        float step = MathF.PI / 2f / steps;
        float mid = rad - t / 2f;
        // Each strip is a little longer than its share of the arc, so neighbours meet without gaps.
        float length = rad * step + 1f;
        for (int i = 0; i < steps; i++)
        {
            float a = from + (i + 0.5f) * step;
            var at = new Xna.Vector2(cx + MathF.Cos(a) * mid, cy + MathF.Sin(a) * mid);
            // The origin is the middle of the white pixel, so each strip turns about its own
            // centre; the added quarter turn lays its length along the arc.
            batch.Draw(white, at, null, color, a + MathF.PI / 2f, new Xna.Vector2(0.5f, 0.5f), new Xna.Vector2(length, t), SpriteEffects.None, 0f);
        }
    }

    private void Fill(float x, float y, float w, float h, Xna.Color color)
    {
        if (w <= 0 || h <= 0) return;
        batch.Draw(white, new Xna.Vector2(x, y), null, color, 0f, Xna.Vector2.Zero, new Xna.Vector2(w, h), SpriteEffects.None, 0f);
    }

    /// <summary>
    /// Scales one 64-pixel quadrant of the disc to the corner's size; a radius of 16 draws it at
    /// 0.25.
    /// </summary>
    private void Corner(float x, float y, float size, Xna.Rectangle source, Xna.Color color) =>
        batch.Draw(circle, new Xna.Vector2(x, y), source, color, 0f, Xna.Vector2.Zero, new Xna.Vector2(size / source.Width), SpriteEffects.None, 0f);

    private void SpriteImage(in DrawCommand c, Xna.Color color)
    {
        var texture = TextureFor(c.Sprite!);
        if (texture == null)
        {
            // A sprite whose image can't be decoded shows as a plain panel in its tint.
            Panel(c.Pixels, c.CornerRadius, color);
            return;
        }
        // Turns the source fractions into texels, so a half-width fill of a 200-texel sprite reads
        // 100. The minimum of one texel keeps a sliver visible and the scale below from dividing
        // by zero.
        var src = new Xna.Rectangle(
            (int)MathF.Round(c.Source.X * texture.Width),
            (int)MathF.Round(c.Source.Y * texture.Height),
            Math.Max(1, (int)MathF.Round(c.Source.Width * texture.Width)),
            Math.Max(1, (int)MathF.Round(c.Source.Height * texture.Height)));
        var scale = new Xna.Vector2(c.Pixels.Width / src.Width, c.Pixels.Height / src.Height);
        batch.Draw(texture, new Xna.Vector2(c.Pixels.X, c.Pixels.Y), src, color, 0f, Xna.Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    private void TextLines(TextBlock block, Xna.Color color, Rect? clip)
    {
        var font = fonts.Get(block.FontSize, block.Bold);
        float lineHeight = fonts.LineHeight(block.FontSize, block.Bold);
        var lines = block.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Text.Length == 0) continue;
            // Lines scrolled out of their mask are not drawn at all; the scissor trims the rest.
            if (clip is { } c && (line.Y + lineHeight < c.Y || line.Y > c.Bottom)) continue;
            font.DrawText(batch, line.Text, new Xna.Vector2(line.X, line.Y), color);
        }
    }

    private Texture2D? TextureFor(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        try
        {
            using var stream = new MemoryStream(sprite.Png, writable: false);
            // Premultiplied on loading to match the batch's blend state; straight alpha would give
            // soft edges a bright fringe.
            texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            texture = null;
        }
        if (texture != null) textures.AddOrUpdate(sprite, texture);
        return texture;
    }

    /// <summary>The sprite batch blends premultiplied colours, as the font atlas is.</summary>
    internal static Xna.Color Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        // Half-transparent orange (1, 0.5, 0, 0.5) becomes (0.5, 0.25, 0, 0.5).
        return new Xna.Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>A white disc with a one-pixel soft edge, premultiplied.</summary>
    private static Texture2D MakeCircle(GraphicsDevice device)
    {
        var pixels = new Xna.Color[CircleSize * CircleSize];
        float r = CircleSize / 2f;
        for (int y = 0; y < CircleSize; y++)
        {
            for (int x = 0; x < CircleSize; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                // Distance is taken from the pixel's centre: 63.5 or less gives full coverage, 64
                // gives half, and 64.5 or more gives none.
                float coverage = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                pixels[y * CircleSize + x] = new Xna.Color(coverage, coverage, coverage, coverage);
            }
        }
        var texture = new Texture2D(device, CircleSize, CircleSize);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        batch.Dispose();
        white.Dispose();
        circle.Dispose();
    }
}
