/*
 * Paints a brush from the colour set at its Index and turns pointer events into animator triggers
 * and a click carrying that index. Construct paints on injection, so Index and BrushColor must be
 * set before it runs. OnCreated attaches the pointer handlers, so PointerEvents must be set before
 * that.
 */
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Controls.Layout;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// One brush of the colour row: painted in its colour set's paint, it swells under the finger and
/// reports its index when tapped, as long as it is interactive.
/// </summary>
public sealed class BrushButton : Behaviour
{
    public const string SelectTrigger = "Select";
    public const string DeselectTrigger = "Deselect";

    private IReadOnlyList<LetterBuilderArgs> _letterBuilderArgs = [];

    public int Index { get; set; }

    public LayoutRectPointerEvents? PointerEvents { get; set; }

    public SpriteRenderer? BrushColor { get; set; }

    public Animator? Animator { get; set; }

    public Transform? TutorialTarget { get; set; }

    /// <summary>
    /// Gates clicks only, not the swelling. DrawSymbolScenario clears it on its brushes at the
    /// first pick, so the colour is chosen once.
    /// </summary>
    public bool Interactive { get; set; }

    public event Action<int>? OnClick;

    [Inject]
    public void Construct(LetterBuilderArgs[] letterBuilderArgs)
    {
        _letterBuilderArgs = letterBuilderArgs;
        // A brush without a matching set keeps its sprite's colour: with three sets, index 3 is
        // skipped.
        if (BrushColor is not null && Index >= 0 && Index < _letterBuilderArgs.Count)
        {
            BrushColor.Color = _letterBuilderArgs[Index].PaintColor;
        }
    }

    protected override void OnCreated()
    {
        if (PointerEvents is not null)
        {
            PointerEvents.Click += Clicked;
            PointerEvents.Enter += Entered;
            PointerEvents.Exit += Exited;
        }

        // Overwrites a value set earlier, so disable a brush only after its creation.
        Interactive = true;
    }

    protected override void OnDestroyed()
    {
        // Detaches from the current PointerEvents, which must therefore be the object OnCreated
        // attached to.
        if (PointerEvents is not null)
        {
            PointerEvents.Click -= Clicked;
            PointerEvents.Enter -= Entered;
            PointerEvents.Exit -= Exited;
        }
    }

    private void Clicked(LayoutPointerEventArgs args)
    {
        if (Interactive)
        {
            OnClick?.Invoke(Index);
        }
    }

    private void Entered(LayoutPointerEventArgs args) => Animator?.SetTrigger(SelectTrigger);

    private void Exited(LayoutPointerEventArgs args) => Animator?.SetTrigger(DeselectTrigger);
}
