namespace EduTumbli.MetaGame.Args;

/// <summary>What a switch to "RewardMenu" carries: the page to open and, when set, where to scroll.</summary>
[Serializable]
public sealed class RewardMenuArgs
{
    private readonly RewardPage _page;
    private readonly bool _scrollToPosition;
    private readonly float _scrollPosition;

    /// <summary>The page <see cref="RewardPage.All"/>, without a scroll position.</summary>
    public RewardMenuArgs()
    {
    }

    public RewardMenuArgs(RewardPage page, float scrollPosition)
    {
        _page = page;
        _scrollPosition = scrollPosition;
        _scrollToPosition = true;
    }

    public RewardPage Page => _page;

    /// <summary>Where to scroll; none when the menu opens at its start.</summary>
    public float? ScrollPosition => _scrollToPosition ? _scrollPosition : null;
}
