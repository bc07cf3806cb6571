using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// The stickers, interleaved by their "Group" column so that the child gets one of each group in
/// turn: groups A (a1, a2, a3), B (b1) and C (c1, c2) give a1, b1, c1, a2, c2, a3.
/// </summary>
public sealed class StickersRewardsProvider : TypedRewardProvider<StickerRewardEntry>
{
    public override void InitRewardList(RawSheetDocumentReadonly document) => RewardList = Interleave(ReadRows(document));

    public static List<StickerRewardEntry> Interleave(IEnumerable<StickerRewardEntry> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var groups = rows.GroupBy(r => r.Group, StringComparer.Ordinal).Select(g => g.ToList()).ToList();
        var longest = groups.Count == 0 ? 0 : groups.Max(g => g.Count);
        var list = new List<StickerRewardEntry>();
        for (var i = 0; i < longest; i++)
        {
            list.AddRange(groups.Where(g => i < g.Count).Select(g => g[i]));
        }

        return list;
    }

    protected override string GroupOf(StickerRewardEntry reward) => reward.StickerBookId;

    protected override List<StickerRewardEntry> ReadRows(RawSheetDocumentReadonly document) => new StickersDatabaseEntryProvider(document).Data;
}
