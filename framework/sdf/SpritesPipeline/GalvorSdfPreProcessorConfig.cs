namespace Galvor.Fx.Sprites.SdfPipeline;

/// <summary>A designer-set processor asset; the input is never changed.</summary>
public abstract class GalvorSdfPreProcessorConfig
{
    /// <summary>Pixels below this alpha count as transparent.</summary>
    public float alphaCutoff { get; set; } = 0.9f;

    public abstract RGBAImage Process(RGBAImage image);
}
