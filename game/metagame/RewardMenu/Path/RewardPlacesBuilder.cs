/*
 * Turns the flat reward order into positioned places and a total path length. Build first asks
 * TheatreEnds which reward closes each play, then walks AllRewards once with a running position,
 * adding a place per reward and a play's place right after its closing reward. Nothing but the
 * injected objects is kept between calls, so each Build reads the providers and the config afresh.
 */
using EduTumbli.PlayerData.RewardData;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Lays the reward order on the path: entries alternate bottom and top templates, each a half
/// size plus a spacing after the one before, and after the last piece of a play comes the play's
/// large place, after which the next entry starts at the bottom again.
/// </summary>
public sealed class RewardPlacesBuilder
{
    private readonly IRewardProvider _rewardProvider;
    private readonly ITheatreConfigDataProvider _theatreProvider;
    private readonly RewardPlacesConfig _config;
    private readonly RewardEntryViewPoolsChooser _pools;

    public RewardPlacesBuilder(IRewardProvider rewardProvider, ITheatreConfigDataProvider theatreProvider, RewardPlacesConfig config, RewardEntryViewPoolsChooser pools)
    {
        _rewardProvider = rewardProvider ?? throw new ArgumentNullException(nameof(rewardProvider));
        _theatreProvider = theatreProvider ?? throw new ArgumentNullException(nameof(theatreProvider));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _pools = pools ?? throw new ArgumentNullException(nameof(pools));
    }

    /// <summary>
    /// Other reward types become None, a place type for which RewardEntryTemplates registers no
    /// prototype.
    /// </summary>
    public static RewardPlaceType TypeToPlace(RewardType type, bool isTop) => type switch
    {
        RewardType.Theatre => isTop ? RewardPlaceType.RewardTheatreItemTop : RewardPlaceType.RewardTheatreItemBot,
        RewardType.Sticker => isTop ? RewardPlaceType.RewardStickerItemTop : RewardPlaceType.RewardStickerItemBot,
        RewardType.Audiobooks => isTop ? RewardPlaceType.RewardAudioItemTop : RewardPlaceType.RewardAudioItemBot,
        _ => RewardPlaceType.None,
    };

    public RewardPlacesBuild Build()
    {
        var theatreEnds = TheatreEnds();
        var r = _config.RewardSize;
        var t = _config.TheatreRewardSize;
        var s = _config.Spacing;
        var b = _config.StartOffset + _config.Padding;
        var d = 0f;
        var isTop = false;
        var places = new List<RewardPlace>();
        foreach (var entry in _rewardProvider.AllRewards)
        {
            // With the default config b starts at 0.7, so the first centre is 0.7 + 1.045 = 1.745
            // and the next 1.745 + 0.2 + 1.045 = 2.99. Neighbouring centres are thus 1.245 apart
            // while each range is 2.09 long, so their ranges overlap.
            d = r / 2f;
            b += d;
            places.Add(new RewardPlace(entry.Id, TypeToPlace(entry.RewardType, isTop), b, r, _pools));
            b += s;
            if (theatreEnds.TryGetValue(entry.Id, out var playId))
            {
                // After a top entry the play's range starts one spacing past that entry's far
                // edge; after a bottom entry it starts one spacing past the entry's centre.
                b += isTop ? (t + r) / 2f : t / 2f;
                places.Add(new RewardPlace(playId, RewardPlaceType.RewardTheatre, b, t, _pools));
                // The next entry adds r / 2 itself, so taking r / 2 off here puts its centre at t
                // / 2 + s past the play's centre, 1.9 by default.
                b += s + ((t - r) / 2f);
                d = t / 2f;
                isTop = false;
            }
            else
            {
                isTop = !isTop;
            }
        }

        // The spacing added after the last entry is taken back and d carries on to its far edge: a
        // single reward gives 1.945 - 0.2 + 1.045 + 0.2 = 2.99. With no rewards d stays 0.
        return new RewardPlacesBuild(places, b - s + d + _config.Padding);
    }

    /// <summary>The last reward id of every play with pieces, mapped to the play.</summary>
    private Dictionary<string, string> TheatreEnds()
    {
        var ends = new Dictionary<string, string>(StringComparer.Ordinal);
        var theatre = _rewardProvider.GetRewardProvider(RewardType.Theatre);
        // Without a theatre provider the path still builds, only with no play places.
        if (theatre is null)
        {
            return ends;
        }

        foreach (var row in _theatreProvider.GetData())
        {
            var ids = theatre.GetAllRewardsIdsByGroupId(row.Id);
            if (ids.Length == 0)
            {
                continue;
            }

            // One reward can be followed by one play only, so a shared last id stops the build
            // instead of dropping a play.
            if (!ends.TryAdd(ids[^1], row.Id))
            {
                throw new InvalidOperationException($"{nameof(RewardPlacesBuilder)}: the plays '{ends[ids[^1]]}' and '{row.Id}' both end with the reward '{ids[^1]}'.");
            }
        }

        return ends;
    }
}
