namespace Tumbli.Engine.Tweening;

/// <summary>Something with a volume that a tween can fade: the audio source implements it.</summary>
public interface IVolumeTarget
{
    /// <summary>Linear volume, 0 (silent) to 1.</summary>
    float Volume { get; set; }
}
