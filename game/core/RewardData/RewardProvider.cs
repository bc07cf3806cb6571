/*
 * Builds the hand-out order of rewards and serves the ones still to be earned. The constructor and
 * Reload both load the rewards model and then run InitRewardsStack, which walks the order rows,
 * draws a reward per row through NextOf, and fills AllRewards and the queue. Dequeuing only
 * shortens the queue in memory; marking the reward as held is up to the caller, or the next Reload
 * queues it again.
 */
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// Merges the typed rewards in the order of "RewardsOrder": each row names a kind, and the kind's
/// next reward takes the place; rows beyond the supply of their kind, and rows of no kind, are
/// dropped. Rewards held already (owned or viewed) stay in <see cref="AllRewards"/> but are not queued.
/// </summary>
public sealed class RewardProvider : IRewardProvider, IDebugRewardProvider
{
    private readonly TheatreRewardsProvider _theatre = new();
    private readonly StickersRewardsProvider _stickers = new();
    private readonly AudiobookRewardsProvider _audiobooks = new();
    private readonly RewardsOrderDatabaseEntryProvider _order;
    private readonly IAudiobookConfigDataProvider _audiobookConfig;
    private readonly RewardsUserModel _rewardsModel;
    private Queue<RewardEntry> _queue = new();

    public RewardProvider(RawSheetDocumentReadonly document, RewardsUserModel rewardsModel, IAudiobookConfigDataProvider audiobookConfig)
    {
        ArgumentNullException.ThrowIfNull(document);
        _rewardsModel = rewardsModel ?? throw new ArgumentNullException(nameof(rewardsModel));
        _audiobookConfig = audiobookConfig ?? throw new ArgumentNullException(nameof(audiobookConfig));
        _order = new RewardsOrderDatabaseEntryProvider(document);
        _theatre.InitRewardList(document);
        _stickers.InitRewardList(document);
        _audiobooks.InitRewardList(document);
        // Must come before the merge, which asks the model which rewards are held.
        _rewardsModel.Load();
        InitRewardsStack(_rewardsModel);
    }

    public List<RewardEntry> AllRewards { get; private set; } = [];

    public int RewardsCount => AllRewards.Count;

    public int QueuedCount => _queue.Count;

    public string? GetNextRewardPreviewId()
    {
        // Only peeks, so asking for the preview does not use up the reward.
        if (!_queue.TryPeek(out var next))
        {
            return null;
        }

        if (next.RewardType != RewardType.Audiobooks)
        {
            return next.Id;
        }

        // A chapter has no preview of its own: its group id is the audio book, whose row supplies
        // the preview.
        var book = _audiobooks.GetGroupIdByRewardId(next.Id);
        if (_audiobookConfig.GetData(book) is { } row)
        {
            return row.Preview;
        }

        Log.Warning($"The audio-book chapter \"{next.Id}\" names the audio book \"{book}\", which \"Audiobook\" does not list; its own id stands for the preview.");
        return next.Id;
    }

    public RewardEntry? DequeueNextReward() => _queue.TryDequeue(out var next) ? next : null;

    public ITypedRewardProvider? GetRewardProvider(RewardType type) => type switch
    {
        RewardType.Theatre => _theatre,
        RewardType.Sticker => _stickers,
        RewardType.Audiobooks => _audiobooks,
        _ => null,
    };

    public List<RewardEntry> GetAllRewards()
    {
        // The copy is taken before clearing; AllRewards and the model's statuses stay untouched.
        var all = _queue.ToList();
        _queue.Clear();
        return all;
    }

    public void Reload()
    {
        _rewardsModel.Load();
        // The merge starts again at the first order row, so each kind must start again at its
        // first reward as well.
        _theatre.ClearIndex();
        _stickers.ClearIndex();
        _audiobooks.ClearIndex();
        InitRewardsStack(_rewardsModel);
    }

    private void InitRewardsStack(RewardsUserModel model)
    {
        var all = new List<RewardEntry>();
        var queue = new Queue<RewardEntry>();
        foreach (var row in _order.Data)
        {
            var next = NextOf(row.RewardType);
            if (next is null)
            {
                // With one theatre reward, the order Theatre, Sticker, Theatre yields two entries;
                // the third row finds no supply and is skipped.
                continue;
            }

            var entry = new RewardEntry(row.RewardType, next.Id);
            all.Add(entry);
            // Checked after the reward was drawn, so a held reward still uses up its row and the
            // order of the others does not shift.
            if (!model.HasItem(entry.Id))
            {
                queue.Enqueue(entry);
            }
        }

        // Both are replaced only once the walk is complete, so an exception midway leaves the
        // previous order in place.
        AllRewards = all;
        _queue = queue;
    }

    private BaseTypedRewardEntry? NextOf(RewardType type) => type switch
    {
        RewardType.Theatre => _theatre.GetNextReward(),
        RewardType.Sticker => _stickers.GetNextReward(),
        RewardType.Audiobooks => _audiobooks.GetNextReward(),
        _ => null,
    };
}
