namespace EduTumbli.EduGames.FindDifference.Level;

/// <summary>The two items at the same spot of the two pictures; a tap on either finds it while it takes taps.</summary>
public sealed class DifferencePair(int pairId, DifferenceItem leftItem, DifferenceItem rightItem)
{
    public int PairId { get; } = pairId;

    public DifferenceItem LeftItem { get; } = leftItem ?? throw new ArgumentNullException(nameof(leftItem));

    public DifferenceItem RightItem { get; } = rightItem ?? throw new ArgumentNullException(nameof(rightItem));

    public bool IsFound { get; set; }

    /// <summary>Whether taps on the pair count.</summary>
    public bool IsInteractionEnabled { get; set; }

    public void EnableInteraction(bool isLeftEnabled, bool isRightEnabled)
    {
        if (isLeftEnabled)
        {
            LeftItem.OnClick();
        }

        if (isRightEnabled)
        {
            RightItem.OnClick();
        }

        IsInteractionEnabled = true;
    }

    public void DisableInteraction()
    {
        LeftItem.OffClick();
        RightItem.OffClick();
        IsInteractionEnabled = false;
    }
}
