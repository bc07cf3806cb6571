namespace Galvor.Core.Asyncs;

/// <summary>How a run on a scene object treats the runs of the same operation already going.</summary>
public enum PromiseMode
{
    /// <summary>Runs of the same operation coexist.</summary>
    None = 0,

    /// <summary>A start first terminates every pending run of the same operation (same method on the same target; arguments do not count) on the same object.</summary>
    Single = 1,

    /// <summary>Runs of the same operation coexist.</summary>
    Multiple = 2,
}
