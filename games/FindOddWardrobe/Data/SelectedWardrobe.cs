using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Galvor.Core.Collections;

namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>
/// The child's three picks, carried in memory from the find-extra scene to the wardrobe and the
/// walk of the same play: one record for the program's run, emptied when a play starts, never stored.
/// </summary>
public sealed class SelectedWardrobe
{
    public ClothingItemData? SelectedHat { get; set; }

    public ClothingItemData? SelectedScarf { get; set; }

    public ClothingItemData? SelectedShoe { get; set; }

    public bool IsComplete => SelectedHat is not null && SelectedScarf is not null && SelectedShoe is not null;

    public void Clear() => (SelectedHat, SelectedScarf, SelectedShoe) = (null, null, null);

    public ClothingItemData? Get(ItemCategory category) => category switch
    {
        ItemCategory.Hat => SelectedHat,
        ItemCategory.Scarf => SelectedScarf,
        ItemCategory.Shoe => SelectedShoe,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "no such garment kind"),
    };

    public void Set(ClothingItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        switch (item.Category)
        {
            case ItemCategory.Hat:
                SelectedHat = item;
                break;
            case ItemCategory.Scarf:
                SelectedScarf = item;
                break;
            case ItemCategory.Shoe:
                SelectedShoe = item;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.Category, "no such garment kind");
        }
    }

    /// <summary>
    /// Makes the picks this scene's own garments (the same garments of <paramref name="database"/>,
    /// whose pictures this scene holds) and gives a kind not picked yet one of the pack.
    /// </summary>
    public void Adopt(ClothingDatabase database, SeasonPack pack)
    {
        ArgumentNullException.ThrowIfNull(database);
        foreach (var category in Enum.GetValues<ItemCategory>())
        {
            if (Get(category) is { } pick && database.AllItems.FirstOrDefault(i => i.Category == category && i.Name == pick.Name) is { } own)
            {
                Set(own);
            }
        }

        FillMissing(database, pack);
    }

    /// <summary>
    /// Gives every kind not picked yet a garment of the season's pack. A wardrobe or walk started
    /// without the find-extra scene before it (on its own, or after a restart) dresses the
    /// character for the season instead of failing on a missing pick.
    /// </summary>
    /// <returns>Whether anything was missing.</returns>
    public bool FillMissing(ClothingDatabase database, SeasonPack pack)
    {
        ArgumentNullException.ThrowIfNull(database);
        var filled = false;
        foreach (var category in Enum.GetValues<ItemCategory>())
        {
            if (Get(category) is null && database.AllItems.Where(i => i.Category == category && i.SeasonPack == pack).ToList().GetRandom() is { } item)
            {
                Set(item);
                filled = true;
            }
        }

        return filled;
    }
}
