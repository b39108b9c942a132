namespace Farmstead.Engine.Drawing;

/// <summary>One font file's share of a font made from several: the file and the code points taken from it.</summary>
public sealed record FontPart(byte[] Data, IReadOnlyCollection<int> Codepoints);
