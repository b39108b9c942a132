namespace Farmstead.Engine.Raylib;

/// <summary>A clip rectangle in whole screen pixels.</summary>
internal readonly record struct ScissorRect(int X, int Y, int Width, int Height);
