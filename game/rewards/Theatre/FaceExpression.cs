using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>A character's mouth: one animator state per <see cref="FaceExpressionType"/>, played at once.</summary>
public sealed class FaceExpression : Behaviour
{
    public Animator? MouthAnimator { get; set; }

    /// <summary>The state name of each <see cref="FaceExpressionType"/>.</summary>
    public IReadOnlyList<string> StateNames { get; set; } = [];

    public FaceExpressionType Current { get; private set; }

    public void SetFaceExpression(FaceExpressionType index)
    {
        if ((int)index < 0 || (int)index >= StateNames.Count || MouthAnimator is not { } mouth)
        {
            return;
        }

        Current = index;
        mouth.Play(StateNames[(int)index], 0, 0f);
    }

    protected override void OnStart()
    {
        if (MouthAnimator is { } mouth)
        {
            mouth.KeepStateOnDisable = true;
        }
    }
}
