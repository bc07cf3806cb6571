namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The medicines, in the order the animal gets them; the value is also the animal's care stage number.</summary>
public enum MedicineStageName
{
    COMPRESS = 0,
    MIXTURE = 1,
    PATCH = 2,
}
