using System.Globalization;
using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// A sticker book's card: its cover and, while stickers wait to be looked at, their count ("+2")
/// and a ping. A sticker book always opens.
/// </summary>
public sealed class StickerBookRewardView : RewardCardView<StickerBookRewardViewArgs>
{
    private TextRenderer? _unseenText;
    private string _unseenFormat = "+{0}";
    private Control? _unseenControl;

    public event RunAudioBookDelegate? RunStickerBook;

    public TextRenderer? UnseenText { get => _unseenText; set => _unseenText = value; }

    public string UnseenFormat { get => _unseenFormat; set => _unseenFormat = value; }

    public Control? UnseenControl { get => _unseenControl; set => _unseenControl = value; }

    /// <summary>Where the tutorial's hand points on this card.</summary>
    public Transform? TutorialTarget { get; set; }

    public string StickerBookId { get; private set; } = string.Empty;

    public bool HasUnseen { get; private set; }

    public override void Init(StickerBookRewardViewArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        StickerBookId = args.ConfigData.Id;
        _unseenText?.Text = string.Format(CultureInfo.InvariantCulture, _unseenFormat, args.UnseenItems);
        HasUnseen = args.UnseenItems > 0;
        _unseenControl?.Visible = HasUnseen;
        UpdatePing(HasUnseen);
        LoadPreview(args.ConfigData.Preview);
    }

    protected override void PlayOnClick() => RunStickerBook?.Invoke(StickerBookId);
}
