using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.DragDrop;
using EduTumbli.EduGames.Eggs.EggsSymbolWord.Egg.Animations;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// An egg of the missing-letter scene: an answer the child drags, or a letter of the word (one of
/// them the empty slot). Each carries a chick, one of its kinds chosen when the egg is made, that
/// comes out when the egg hatches.
/// </summary>
public sealed class EggSymbolWord : EggBase
{
    private EggSymbolWordSettings? _settings;
    private SceneObject? _chicken;

    public List<SceneObject> Chickens { get; set; } = [];

    /// <summary>The finale's content of the answer that went into the slot.</summary>
    public AnimatorController? DragOutroAnimatorController { get; set; }

    /// <summary>The finale's content of the word's other letters.</summary>
    public AnimatorController? DropOutroAnimatorController { get; set; }

    public bool IsClickOnly { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public Drag Drag => GetComponent<Drag>() ?? throw new InvalidOperationException($"The egg '{Name}' has no drag.");

    public EggSymbolWordDrop Drop => GetComponent<EggSymbolWordDrop>() ?? throw new InvalidOperationException($"The egg '{Name}' has no drop.");

    public EggSymbolWordAnimatorController AnimatorController =>
        GetComponent<EggSymbolWordAnimatorController>() ?? throw new InvalidOperationException($"The egg '{Name}' has no controller.");

    public EggSymbolWordSettings Settings => _settings ?? throw new InvalidOperationException($"The egg '{Name}' was not made by its factory.");

    public SceneObject? Chicken => _chicken;

    public void Init(EggSymbolWordSettings settings)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        InitAppearance();
        if (settings.IsDragEnabled)
        {
            Drag.Init(true, settings.Symbol, !IsClickOnly);
        }
        else
        {
            Drag.Init(false, settings.Symbol, false);
            Drop.Init(settings.Symbol, settings.CorrectSymbol);
        }

        ChooseChicken();
    }

    public void InitAppearance()
    {
        if (Settings.IsTargetDrop)
        {
            SetSymbol(string.Empty);
            SetSprite(ColorProvider.GetDropSprite());
            return;
        }

        SetSymbol(Settings.Symbol);
        SetSprite(ColorProvider.GetNextDragSprite());
    }

    /// <exception cref="InvalidOperationException">The egg has no chick.</exception>
    public void ChooseChicken()
    {
        if (Chickens.Count == 0)
        {
            throw new InvalidOperationException($"The egg '{Name}' has no chick to hatch.");
        }

        foreach (var chick in Chickens)
        {
            chick.SetActive(false);
        }

        _chicken = Chickens[Random.Next(Chickens.Count)];
        _chicken.SetActive(true);
    }

    public void SwitchToOutroDragAnimatorController() => SwitchAnimatorController(DragOutroAnimatorController);

    public void SwitchToOutroDropAnimatorController() => SwitchAnimatorController(DropOutroAnimatorController);
}
