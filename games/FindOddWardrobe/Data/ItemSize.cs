namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>Which spot, and which box it is fitted into, a seasonal item takes in the walk.</summary>
public enum ItemSize
{
    Small = 0,
    Big = 1,
}
