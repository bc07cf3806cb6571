using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.DragDrop;
using Tumbli.Engine.Animation;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// An egg with a letter on its place: it rocks while it waits (the idle content) and stands still
/// while it flies into the hen (the visible content). Once collected it never comes back.
/// </summary>
public sealed class EggSymbol : EggBase
{
    private EggSymbolSettings? _settings;

    public Drag Drag => GetComponent<Drag>() ?? throw new InvalidOperationException($"The egg '{Name}' has no drag.");

    public AnimatorController? DragIdleController { get; set; }

    public AnimatorController? DragVisibleController { get; set; }

    /// <summary>False makes the egg draggable.</summary>
    public bool IsClickOnly { get; set; }

    public bool IsEggCollected { get; set; }

    public EggSymbolSettings Settings => _settings ?? throw new InvalidOperationException($"The egg '{Name}' was not made by its factory.");

    public void Init(EggSymbolSettings settings)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        InitAppearance();
        InitTransform(settings.TargetTransform);
        Drag.Init(settings.IsDragEnabled, settings.Symbol, !IsClickOnly);
    }

    public void InitAppearance()
    {
        SetSymbol(Settings.Symbol);
        SetSprite(ColorProvider.GetNextDragSprite());
    }

    public void SwitchToIdleController() => SwitchAnimatorController(DragIdleController);

    public void SwitchToVisibleController() => SwitchAnimatorController(DragVisibleController);
}
