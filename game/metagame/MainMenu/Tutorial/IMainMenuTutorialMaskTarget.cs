using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>One hole the button tutorial cuts in its dimming overlay: the hole takes the renderer's shape and follows the transform.</summary>
public interface IMainMenuTutorialMaskTarget
{
    Transform Transform { get; }

    SpriteRenderer Renderer { get; }

    /// <summary>Uniform scale of the hole when the overlay appears, before it starts following.</summary>
    float MaskSize { get; }
}
