using Hushword.Engine;

namespace Hushword;

/// <summary>A team as the whole room may see it: its name, colour, points and (where skips are limited) the skips it has left.</summary>
public sealed record TeamView(string Name, Color Colour, int Points, int? SkipsLeft);
