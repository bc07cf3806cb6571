using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>
/// The main screen's button that opens the alphabet, as the first-launch tutorial sees it: a hole
/// for each of its moving parts, the hand on the button itself, and taps counted on the first
/// part's picture wherever it stands when the tutorial asks.
/// </summary>
public sealed class MainScreenMinigamesTutorialButton : Behaviour, IMainMenuTutorialButton
{
    private LayoutRectPointerEvents? _button;
    private MainMenuTutorialMaskTarget[] _movingParts = [];

    public LayoutRectPointerEvents? Button { get => _button; set => _button = value; }

    public IReadOnlyList<MainMenuTutorialMaskTarget> MovingParts { get => _movingParts; set => _movingParts = [.. value]; }

    public IMainMenuTutorialMaskTarget[] MaskRenderers => [.. _movingParts];

    public LayoutRectPointerEvents ClickButton => _button ?? throw new InvalidOperationException($"The tutorial button '{Name}' has no button.");

    public Transform TutorialTarget => Transform;

    /// <exception cref="InvalidOperationException">The button has no moving part to take the rectangle from.</exception>
    public Rect[] GetClickRects() => _movingParts.Length == 0
        ? throw new InvalidOperationException($"The tutorial button '{Name}' has no moving part.")
        : [TutorialClickRects.Of(_movingParts[0].Renderer)];
}
