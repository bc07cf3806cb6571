namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>The seasons, in the order the plays go through them (the run index modulo four).</summary>
public enum Season
{
    Spring = 0,
    Summer = 1,
    Autumn = 2,
    Winter = 3,
}
