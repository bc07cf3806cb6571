namespace Tumbli.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Advances by the scaled frame time: stops when the time scale is 0.</summary>
    Normal,

    /// <summary>Advances by the unscaled frame time, so that menus animate while the game is paused.</summary>
    UnscaledTime,
}
