namespace Galvor.Core.Asyncs.Internal;

/// <summary>Which counter of the timeline an entry is due by.</summary>
public enum TimeMode
{
    None = 0,
    Scaled = 1,
    Unscaled = 2,
    Frames = 3,
}
