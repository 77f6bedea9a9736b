using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Keeps an element in its box for the window's orientation: applied when the element is enabled and
/// whenever the window is resized while it is. Texts are left alone (see <see cref="Responsive"/>).
/// </summary>
public sealed class Placement : Component
{
    public Box landscape { get; set; } = Box.All;

    public Box portrait { get; set; } = Box.All;

    protected override void OnEnable()
    {
        Runtime.Screen.Resized += Apply;
        Apply();
    }

    protected override void OnDisable() => Runtime.Screen.Resized -= Apply;

    /// <summary>Puts the element in the box of the current orientation.</summary>
    public void Apply() => (Runtime.Screen.IsLandscape ? landscape : portrait).ApplyTo(Transform);
}
