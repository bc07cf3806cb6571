namespace EduTumbli.GameCore.FinishGame;

/// <summary>How a bubble's picture turns as it travels.</summary>
public enum FinishGameBubbleRotationMode
{
    /// <summary>Upright.</summary>
    None = 0,

    /// <summary>Nose along the path.</summary>
    ByPath = 1,

    /// <summary>Leaning against the path.</summary>
    Reverse = 2,
}
