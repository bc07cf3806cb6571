namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>What the premiere countdown counts.</summary>
public enum RussianCount
{
    Days,
    Hours,
    Minutes,
}
