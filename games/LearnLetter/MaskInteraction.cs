namespace EduTumbli.EduGames.LearnLetter;

/// <summary>Where the cake's letter is drawn against the masks of the rings and bites.</summary>
public enum MaskInteraction
{
    OFF = 0,
    INSIDE = 1,
    OUTSIDE = 2,
}
