/*
 * Shows an answer button's state by writing one colour to the Image on its own object; colour and
 * the Button's Interactable flag are separate, and only the two combined methods change both.
 */
using Hushword.Engine;

namespace Hushword;

/// <summary>The look of an answer button: five colours the screen sets, and switches between them.</summary>
public sealed class ButtonAnswer : Component
{
    public Color colorCorrect { get; set; } = ColorUtil.hexToColor("4CAF50");
    public Color colorIncorrect { get; set; } = ColorUtil.hexToColor("F44336");
    public Color colorValidate { get; set; } = ColorUtil.hexToColor("FF9800");
    public Color colorNormal { get; set; } = Color.White;
    /// <summary>
    /// Despite its name, this goes with a disabled button: white at 0.4 alpha.
    /// </summary>
    public Color colorInteractable { get; set; } = new(1, 1, 1, 0.4f);

    /// <summary>
    /// Looked up on each use; without the component, the setters silently do nothing.
    /// </summary>
    private Image? Picture => GameObject.GetComponent<Image>();
    private Button? Button => GameObject.GetComponent<Button>();

    public void setCorrect() => SetColor(colorCorrect);
    public void setINCorrect() => SetColor(colorIncorrect);
    public void setValidate() => SetColor(colorValidate);
    public void setNormal() => SetColor(colorNormal);

    public void setInterectable(bool isInterectable)
    {
        if (Button != null) Button.Interactable = isInterectable;
    }

    /// <summary>
    /// Undoes setColorInteractable; setNormal alone would restore the colour but leave the button
    /// disabled.
    /// </summary>
    public void setNormalAndInterectable()
    {
        setInterectable(true);
        setNormal();
    }

    public void setColorInteractable()
    {
        setInterectable(false);
        SetColor(colorInteractable);
    }

    private void SetColor(Color c)
    {
        if (Picture != null) Picture.Color = c;
    }
}
