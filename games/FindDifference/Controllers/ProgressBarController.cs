using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindDifference.Controllers;

/// <summary>
/// The row of windows, one a difference to find: each find's sun flies into the next window, and
/// the bar counts a window filled when its sun has landed.
/// </summary>
public sealed class ProgressBarController : Behaviour
{
    private int _currentProgress;
    private int _maxProgress = 5;

    public IReadOnlyList<SunSlot?> SunSlots { get; set; } = [];

    /// <summary>The number of the last window whose sun has landed.</summary>
    public int CurrentProgress => _currentProgress;

    public int MaxProgress => _maxProgress;

    /// <exception cref="InvalidOperationException">A window in use is missing.</exception>
    public void Initialize(int maxDifferences)
    {
        _currentProgress = 0;
        _maxProgress = maxDifferences;
        var used = Math.Min(SunSlots.Count, maxDifferences);
        for (var i = 0; i < used; i++)
        {
            var slot = SunSlots[i] ?? throw new InvalidOperationException($"FindDifference: window {i + 1} of the progress bar is missing.");
            slot.Initialize();
        }
    }

    /// <summary>Sends the sun of find <paramref name="newProgress"/> from <paramref name="startPosition"/> into its window; at once, changing nothing, for a find the bar has no window for.</summary>
    public async Promise UpdateProgressWithAnimation(Vector3 startPosition, int newProgress)
    {
        if (newProgress <= _currentProgress || newProgress > _maxProgress || newProgress > SunSlots.Count || SunSlots[newProgress - 1] is not { } slot)
        {
            return;
        }

        await slot.ShowSun(startPosition);
        _currentProgress = newProgress;
    }
}
