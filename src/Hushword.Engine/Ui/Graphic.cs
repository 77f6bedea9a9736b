namespace Hushword.Engine;

/// <summary>Something drawn in its object's rectangle: an image or a text.</summary>
public abstract class Graphic : Component
{
    internal Selectable? tintSource;

    /// <summary>The base colour; a button's state colour multiplies it when it is the button's target.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so the handlers on it and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour as drawn: the base colour times the state colour of the button it belongs to.</summary>
    public Color DisplayColor => tintSource == null ? Color : Color * tintSource.CurrentTint;
}

public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,
    Horizontal,
    Vertical,
}

/// <summary>Where a fill starts: the left or top edge (Start), or the right or bottom edge (End).</summary>
public enum FillOrigin
{
    Start,
    End,
}

/// <summary>A sprite or a solid colour in the object's rectangle, optionally with rounded corners or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>The filled fraction from 0 to 1, used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radius of rounded corners in canvas units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of <paramref name="rect"/> that the fill covers.</summary>
    public Rect FilledRect(Rect rect)
    {
        if (FillMethod == FillMethod.None) return rect;
        bool end = FillOrigin == FillOrigin.End;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * fillAmount;
            return new Rect(end ? rect.Right - w : rect.X, rect.Y, w, rect.Height);
        }
        float h = rect.Height * fillAmount;
        return new Rect(rect.X, end ? rect.Bottom - h : rect.Y, rect.Width, h);
    }
}

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text in the object's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Font size in canvas units; with <see cref="BestFit"/> the largest size that fits up to this.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at word boundaries to fit the width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// When wrapping, a word of one or two characters (a shape, the number of "Team 1") stays on the
    /// line of its neighbour, so a name never ends a line with "●" or starts one with "1".
    /// </summary>
    public bool KeepShortWords { get; set; }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 12f;

    public bool Bold { get; set; }

    public float LineSpacing { get; set; } = 1f;
}
