using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Showcase;

/// <summary>The two faces the sample scenes write with, as the host loaded them; null is the device's default font.</summary>
public sealed record ShowcaseFonts(Font? Regular, Font? Bold);
