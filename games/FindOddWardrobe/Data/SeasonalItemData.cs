using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>A thing the season walk can uncover under its bush: its season, its size and its picture.</summary>
public sealed class SeasonalItemData : BankedItemData
{
    public Season Season { get; init; }

    public ItemSize Size { get; init; }
}
