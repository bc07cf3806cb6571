using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What the click tutorial needs of an entry: its holes in the dimming, the tap area it forwards to and where the hand points.</summary>
public sealed class MainMenuTutorialButton : Behaviour, IMainMenuTutorialButton
{
    private SpriteRenderer[] _masks = [];
    private LayoutRectPointerEvents? _clickButton;
    private Transform? _tutorialTarget;

    public SpriteRenderer[] Masks { get => _masks; set => _masks = value ?? []; }

    public LayoutRectPointerEvents ClickButton
    {
        get => _clickButton ?? throw new InvalidOperationException($"The tutorial button '{Name}' has no click button.");
        set => _clickButton = value;
    }

    public Transform TutorialTarget
    {
        get => _tutorialTarget ?? Transform;
        set => _tutorialTarget = value;
    }

    public IMainMenuTutorialMaskTarget[] MaskRenderers => [.. _masks.Select(m => new TutorialMaskTarget(m.Transform, m, 1f))];

    public Rect[] GetClickRects() => [.. _masks.Select(TutorialClickRects.Of)];
}
