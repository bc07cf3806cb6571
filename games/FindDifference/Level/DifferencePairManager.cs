using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindDifference.Level;

/// <summary>
/// The pairs of a level: the i-th item of the left picture with the i-th of the right one. It looks
/// the pair of a tapped item up, marks pairs found, and completes the tutorial's wait when the
/// tutorial's pair is tapped.
/// </summary>
public sealed class DifferencePairManager : Behaviour
{
    private readonly List<DifferencePair> _pairs = [];
    private IReadOnlyList<DifferenceItem?> _leftDifferences = [];
    private IReadOnlyList<DifferenceItem?> _rightDifferences = [];

    public IReadOnlyList<DifferencePair> Pairs => _pairs;

    /// <summary>Set by the tutorial: completed by the first tap on an interactive pair.</summary>
    public PromiseCompletionSource? TutorialCompletionSource { get; set; }

    public void Initialize(IReadOnlyList<DifferenceItem?> leftDifferences, IReadOnlyList<DifferenceItem?> rightDifferences)
    {
        _leftDifferences = leftDifferences ?? throw new ArgumentNullException(nameof(leftDifferences));
        _rightDifferences = rightDifferences ?? throw new ArgumentNullException(nameof(rightDifferences));
        LinkDifferencePairs();
    }

    /// <summary>Pairs the two lists index by index; the surplus of the longer list gets no pair.</summary>
    public void LinkDifferencePairs()
    {
        _pairs.Clear();
        var count = Math.Min(_leftDifferences.Count, _rightDifferences.Count);
        for (var i = 0; i < count; i++)
        {
            if (_leftDifferences[i] is not { } left || _rightDifferences[i] is not { } right)
            {
                continue;
            }

            (left.PairItem, right.PairItem) = (right, left);
            _pairs.Add(new DifferencePair(i, left, right));
        }
    }

    /// <summary>
    /// The pair of <paramref name="clickedItem"/>, when it takes taps; a tap beside every item, on an
    /// item without a pair or on a pair that takes no taps finds none.
    /// </summary>
    public bool TryFindPair(DifferenceItem? clickedItem, out DifferencePair? foundPair)
    {
        foundPair = null;
        if (clickedItem is null)
        {
            return false;
        }

        foreach (var pair in _pairs)
        {
            if (pair.LeftItem != clickedItem && pair.RightItem != clickedItem)
            {
                continue;
            }

            if (!pair.IsInteractionEnabled)
            {
                return false;
            }

            if (TutorialCompletionSource is { } tutorial && !tutorial.Promise.GetAwaiter().IsCompleted)
            {
                tutorial.SetResult();
            }

            foundPair = pair;
            return true;
        }

        return false;
    }

    public void MarkPairAsFound(DifferencePair pair)
    {
        ArgumentNullException.ThrowIfNull(pair);
        if (pair.IsFound)
        {
            Log.Error("Pair is already found");
            return;
        }

        var entry = _pairs.FirstOrDefault(p => p.PairId == pair.PairId) ?? pair;
        entry.IsFound = true;
        _ = entry.LeftItem.SetFound(true);
        _ = entry.RightItem.SetFound(true);
    }
}
