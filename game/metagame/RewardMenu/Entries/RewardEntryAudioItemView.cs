/*
 * Shows an audio-book chapter as its book's picture plus a position text. The base class's setup
 * clears the old picture, calls PreviewName, then loads the picture under the name it returns; the
 * override also writes the position text on the way. Both injected providers may still be null,
 * and each has its own fallback.
 */
using System.Globalization;
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>An audio-book chapter on the path: the book's picture and the chapter's place in it ("3/5").</summary>
public sealed class RewardEntryAudioItemView : RewardEntryPreviewView
{
    private TextRenderer? _progressText;
    private string _progressFormat = "{0}/{1}";
    private IRewardProvider? _rewardProvider;
    private IAudiobookConfigDataProvider? _audiobookConfig;

    public TextRenderer? ProgressText { get => _progressText; set => _progressText = value; }

    public string ProgressFormat { get => _progressFormat; set => _progressFormat = value; }

    [Inject]
    public void InjectBooks(IRewardProvider rewardProvider, IAudiobookConfigDataProvider audiobookConfig)
    {
        _rewardProvider = rewardProvider;
        _audiobookConfig = audiobookConfig;
    }

    /// <summary>The chapter's number in its book and the book's chapter count.</summary>
    public static (int Index, int Count) ChapterOf(IRewardProvider rewards, string id)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var books = rewards.GetRewardProvider(RewardType.Audiobooks);
        // The chapter id leads to its group, the book, and the group to its ordered chapter ids.
        // Without an audio-book provider or a list, the array is empty and the result is (0, 0).
        var ids = books?.GetAllRewardsIdsByGroupId(books.GetGroupIdByRewardId(id)) ?? [];
        // IndexOf counts from 0 and gives -1 when absent, so adding 1 turns the third of five into
        // (3, 5) and an unlisted id into 0.
        return (Array.IndexOf(ids, id) + 1, ids.Length);
    }

    protected override string PreviewName(string id)
    {
        if (_rewardProvider is null)
        {
            return id;
        }

        var (index, count) = ChapterOf(_rewardProvider, id);
        if (_progressText is not null)
        {
            _progressText.Text = string.Format(CultureInfo.InvariantCulture, _progressFormat, index, count);
        }

        var book = _rewardProvider.GetRewardProvider(RewardType.Audiobooks)?.GetGroupIdByRewardId(id) ?? string.Empty;
        // The picture belongs to the book, so chapters of one book share it; without a config row
        // the book's id serves as the picture name.
        return _audiobookConfig?.GetData(book)?.Preview ?? book;
    }
}
