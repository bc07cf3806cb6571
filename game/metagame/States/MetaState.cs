namespace EduTumbli.MetaGame.States;

/// <summary>Which menu screen the remembered state reopens.</summary>
public enum MetaState
{
    None = 0,

    /// <summary>A letter's games screen.</summary>
    MiniGame = 1,

    /// <summary>The single-games list.</summary>
    SingleGame = 2,

    /// <summary>An alphabet screen.</summary>
    Alphabet = 3,
}
