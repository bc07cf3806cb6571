namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The steps of the party, in order.</summary>
public enum BirthdayCelebratePhase
{
    SetUp,
    Tablecloth,
    Cups,
    Cake,
    Party,
    Present,
    End,
}
