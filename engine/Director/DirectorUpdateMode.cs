namespace Tumbli.Engine.Director;

public enum DirectorUpdateMode
{
    /// <summary>Scaled frame time: the timeline holds while the time scale is 0.</summary>
    GameTime,

    /// <summary>Unscaled frame time.</summary>
    UnscaledGameTime,
}
