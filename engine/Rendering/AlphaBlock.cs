namespace Tumbli.Engine.Rendering;

/// <summary>A block of a one-byte texture's alpha waiting for upload: its place in the texture's pixels and its rows, bottom first.</summary>
internal readonly record struct AlphaBlock(int X, int Y, int Width, int Height, byte[] Alpha);
