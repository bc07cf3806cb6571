namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>The garment kinds, one round of the find-extra scene and one slot of the character each.</summary>
public enum ItemCategory
{
    Hat = 0,
    Scarf = 1,
    Shoe = 2,
}
