namespace Galvor.Sdf;

/// <summary>A step that prepares an image for the distance field; the input is never changed.</summary>
public abstract class GalvorSdfProcessor
{
    public abstract RGBAImage Process(RGBAImage image);
}
