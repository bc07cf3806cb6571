namespace Galvor.Fx.Sprites;

/// <summary>An image has no pixel opaque enough to crop to.</summary>
public sealed class TransparentImageException : Exception
{
}
