using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The question marks over the scene: shown and hidden by their bool animator, and turned into hearts at the end.</summary>
public sealed class QuestionMarksAnimator : Behaviour
{
    public BoolAnimator? BoolAnimator { get; set; }

    /// <summary>The marks' pictures.</summary>
    public IReadOnlyList<ContentSprite> Marks { get; set; } = [];

    /// <summary>The picture each mark becomes at the end.</summary>
    public string HeartPicture { get; set; } = string.Empty;

    public bool ShowsHearts { get; private set; }

    private ContentLoader? _contentLoader;

    [Inject]
    public void Construct(ContentLoader contentLoader) => _contentLoader = contentLoader;

    public void SetValue(bool value) => BoolAnimator?.SetValue(value);

    public void SwitchToHearts()
    {
        ShowsHearts = true;
        if (_contentLoader is not { } loader || HeartPicture.Length == 0)
        {
            return;
        }

        foreach (var mark in Marks)
        {
            mark.Address = HeartPicture;
            mark.Inject(loader);
        }
    }
}
