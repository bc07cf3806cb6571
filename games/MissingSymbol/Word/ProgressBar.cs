using Galvor.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The play's progress: one lamp a word round, the earlier rounds' lit from the start.</summary>
public sealed class ProgressBar : Behaviour
{
    public IReadOnlyList<BoolAnimator> ProgressPoints { get; set; } = [];

    /// <summary>Where each round's reward lands.</summary>
    public IReadOnlyList<Transform> PointTransforms { get; set; } = [];

    public void Init(int roundIndex)
    {
        for (var i = 0; i < ProgressPoints.Count; i++)
        {
            ProgressPoints[i].SetValueImmediately(i < roundIndex);
        }
    }

    public void UpdateProgress(int roundIndex) => ProgressPoints[roundIndex].SetValue(true);
}
