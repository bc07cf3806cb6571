using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>The things the season walk uncovers and each season's bush that covers them.</summary>
public sealed class SeasonalItemDatabase
{
    public IReadOnlyList<SeasonalItemData> AllItems { get; init; } = [];

    public IReadOnlyList<SeasonalBush> SeasonalBushes { get; init; } = [];

    /// <summary>The season's item of the play: the season's items in turn, moving on every four plays; none, logged, when there is none.</summary>
    public SeasonalItemData? GetSeasonalItemByRunIndex(Season season, int gameRunIndex)
    {
        if (AllItems.Count == 0)
        {
            Tumbli.Engine.Core.Log.Error("Seasonal item database is empty!");
            return null;
        }

        var items = AllItems.Where(i => i.Season == season).ToList();
        if (items.Count == 0)
        {
            Tumbli.Engine.Core.Log.Warning($"No items found for season: {season}");
            return null;
        }

        var index = ((gameRunIndex / 4) % items.Count + items.Count) % items.Count;
        return items[index];
    }

    /// <summary>The first bush of the season; none when the season has no bush.</summary>
    public Sprite? GetBushSpriteBySeason(Season season) => Bush(season)?.Sprite;

    public ParticleSystem? GetBushParticleBySeason(Season season) => Bush(season)?.Particle;

    private SeasonalBush? Bush(Season season) => SeasonalBushes.FirstOrDefault(b => b.Season == season);
}
