namespace Hushword.Engine;

/// <summary>Shows the object's children only inside its own rectangle: they are drawn and hit nowhere else.</summary>
public sealed class RectMask : Component
{
}
