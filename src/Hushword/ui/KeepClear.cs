using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Marks what a toast must not lie over besides the controls: a screen's headings, such as the
/// result's title and winner line, which the room reads at that moment.
/// </summary>
public sealed class KeepClear : Component
{
}
