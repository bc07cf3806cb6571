namespace Tumbli.Engine.Tweening;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Starts again from the start value.</summary>
    Restart,

    /// <summary>Plays back to the start value, then forward again.</summary>
    Yoyo,

    /// <summary>Starts again from where it ended, adding the same change each loop.</summary>
    Incremental,
}
