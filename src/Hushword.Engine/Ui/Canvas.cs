using System.Numerics;

namespace Hushword.Engine;

/// <summary>
/// The root of a user interface. Its children are laid out in canvas units: the window is shrunk
/// or grown uniformly so that the reference size always fits, and the spare room goes to the
/// longer side (so a portrait window gets a taller canvas, a landscape one a wider canvas).
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1280f, 720f);

    /// <summary>Canvases draw in increasing order; later roots draw on top among equals.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(Runtime.Screen.Width, Runtime.Screen.Height, ReferenceSize);

    public Rect CanvasRect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0, 0, Runtime.Screen.Width / s, Runtime.Screen.Height / s);
        }
    }

    /// <summary>Pixels per canvas unit for a window of the given size.</summary>
    public static float ScaleFor(int width, int height, Vector2 reference) =>
        MathF.Max(1e-3f, MathF.Min(width / reference.X, height / reference.Y));

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / ScaleFactor;
}
