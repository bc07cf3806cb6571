namespace Galvor.Sdf;

/// <summary>An image has no pixel opaque enough to crop to.</summary>
public sealed class TransparentImageException : Exception
{
    public TransparentImageException()
    {
    }

    public TransparentImageException(string message)
        : base(message)
    {
    }

    public TransparentImageException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
