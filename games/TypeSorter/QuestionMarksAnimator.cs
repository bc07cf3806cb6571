using Galvor.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The question marks over the scene: shown and hidden by their bool animator, and turned into hearts at the end.</summary>
public sealed class QuestionMarksAnimator : Behaviour
{
    public BoolAnimator? BoolAnimator { get; set; }

    /// <summary>The marks' pictures, shown until the end.</summary>
    public IReadOnlyList<SceneObject> Marks { get; set; } = [];

    /// <summary>The heart in each mark's place, hidden until the end.</summary>
    public IReadOnlyList<SceneObject> Hearts { get; set; } = [];

    public bool ShowsHearts { get; private set; }

    public void SetValue(bool value) => BoolAnimator?.SetValue(value);

    public void SwitchToHearts()
    {
        ShowsHearts = true;
        foreach (var mark in Marks)
        {
            mark.SetActive(false);
        }

        foreach (var heart in Hearts)
        {
            heart.SetActive(true);
        }
    }
}
