/*
 * Sets up one hidden egg from its settings: Init stores them, takes a picture, parents the egg to
 * its place and hands its drag the input flags. The colour provider must be injected and
 * initialised first, since InitAppearance draws on it.
 */
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.DragDrop;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>An egg hidden at its place: tapped, not dragged; once in the basket it is never tapped again.</summary>
public sealed class EggHidden : EggBase
{
    private EggHiddenSettings? _settings;

    public bool IsClickOnly { get; set; } = true;

    public bool IsEggCollected { get; set; }

    public Drag Drag => GetComponent<Drag>() ?? throw new InvalidOperationException($"The egg '{Name}' has no drag.");

    public EggHiddenAnimatorController AnimatorController =>
        GetComponent<EggHiddenAnimatorController>() ?? throw new InvalidOperationException($"The egg '{Name}' has no controller.");

    public EggHiddenSettings Settings => _settings ?? throw new InvalidOperationException($"The egg '{Name}' was not made by its factory.");

    public void Init(EggHiddenSettings settings)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        InitAppearance();
        InitTransform(settings.TargetTransform);
        Drag.Init(settings.IsDragEnabled, settings.Symbol, !IsClickOnly);
    }

    public void InitAppearance()
    {
        SetSymbol(string.Empty);
        // Uses up one picture of the run, so a second call changes the egg's picture and leaves
        // one fewer for the others.
        SetSprite(ColorProvider.GetNextDragSprite());
        _ = ShowAsync(true);
    }
}
