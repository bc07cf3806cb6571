using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>A hole target placed on a button's template: the hole follows this object.</summary>
public sealed class MainMenuTutorialMaskTarget : Behaviour, IMainMenuTutorialMaskTarget
{
    private SpriteRenderer? _renderer;
    private float _maskSize = 1f;

    /// <exception cref="InvalidOperationException">The template set no renderer.</exception>
    public SpriteRenderer Renderer
    {
        get => _renderer ?? throw new InvalidOperationException($"{Name} has no mask renderer.");
        set => _renderer = value;
    }

    public float MaskSize
    {
        get => _maskSize;
        set => _maskSize = value;
    }

    Transform IMainMenuTutorialMaskTarget.Transform => Transform;
}
