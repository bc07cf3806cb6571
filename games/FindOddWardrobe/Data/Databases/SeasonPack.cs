namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>The two pairs of seasons a garment is worn in.</summary>
public enum SeasonPack
{
    Spring_Summer = 0,
    Autumn_Winter = 1,
}
