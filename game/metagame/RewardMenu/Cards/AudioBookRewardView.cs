using System.Globalization;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// An audio book's card: its title, cover and chapters earned of all ("2/4"); the lock and the
/// locked notice until a first chapter is earned, then the count of chapters not yet heard ("+1")
/// with a ping; and the "new" badge of a book the sheet marks as new.
/// </summary>
public sealed class AudioBookRewardView : LockableRewardCardView<AudioBookRewardViewArgs>
{
    private TextRenderer? _progressText;
    private string _progressFormat = "{0}/{1}";
    private TextRenderer? _unseenText;
    private string _unseenFormat = "+{0}";
    private Control? _unseenControl;
    private Control? _isNewControl;
    private string _audioBookId = string.Empty;
    private bool _isAvailable;

    public event RunAudioBookDelegate? RunAudioBook;

    public TextRenderer? ProgressText { get => _progressText; set => _progressText = value; }

    public string ProgressFormat { get => _progressFormat; set => _progressFormat = value; }

    public TextRenderer? UnseenText { get => _unseenText; set => _unseenText = value; }

    public string UnseenFormat { get => _unseenFormat; set => _unseenFormat = value; }

    public Control? UnseenControl { get => _unseenControl; set => _unseenControl = value; }

    public Control? IsNewControl { get => _isNewControl; set => _isNewControl = value; }

    public string AudioBookId => _audioBookId;

    public bool IsAvailable => _isAvailable;

    public bool HasUnseen { get; private set; }

    public override void Init(AudioBookRewardViewArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var row = args.ConfigData;
        _audioBookId = row.Id;
        SetTitle(row.Id, row.Name);
        _progressText?.Text = string.Format(CultureInfo.InvariantCulture, _progressFormat, args.OwnedItems, args.TotalItems);
        _unseenText?.Text = string.Format(CultureInfo.InvariantCulture, _unseenFormat, args.UnseenItems);
        _isAvailable = args.OwnedItems >= 1;
        HasUnseen = _isAvailable && args.UnseenItems > 0;
        SetLocked(!_isAvailable);
        _unseenControl?.Visible = HasUnseen;
        _isNewControl?.Visible = row.IsNew;
        UpdatePing(HasUnseen);
        LoadPreview(row.Preview);
    }

    protected override void PlayOnClick()
    {
        if (!_isAvailable)
        {
            NotifyLocked(RewardType.Audiobooks, _audioBookId);
            return;
        }

        RunAudioBook?.Invoke(_audioBookId);
    }
}
