using Hushword.Engine;

namespace Hushword;

/// <summary>The five colours every dialog below this object is painted in.</summary>
public sealed class DialogDefaultColors : Component
{
    public Color colorBackgroundTransparent { get; set; } = new(0, 0, 0, 0.7f);

    public Color colorBackground { get; set; } = Theme.Panel;

    public Color colorTexts { get; set; } = Theme.Text;

    public Color colorButtons { get; set; } = Theme.Primary;

    public Color colorButtonsText { get; set; } = Theme.PrimaryText;
}
