using Tumbli.Engine.Core;

namespace Galvor.Navigation;

/// <summary>Makes screens under the scene's screen root.</summary>
public abstract class BaseScreenCreator : Behaviour, IScreenCreator
{
    /// <summary>The parent of the screens; none puts them at the scene's root.</summary>
    public Transform? ScreenTransform { get; set; }

    public abstract TScreen CreateScreen<TScreen>(TScreen template)
        where TScreen : ScreenWithoutPayload;
}
