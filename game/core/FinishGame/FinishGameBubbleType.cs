namespace EduTumbli.GameCore.FinishGame;

/// <summary>What a bubble of the celebration shows between its plain looks.</summary>
public enum FinishGameBubbleType
{
    /// <summary>The plain bubble frames.</summary>
    None = 0,
    Character = 1,
    Item = 2,
    Rocket = 3,
}
