namespace Galvor.Navigation;

/// <summary>Makes a screen from its template with its dependencies injected.</summary>
public interface IScreenCreator
{
    TScreen CreateScreen<TScreen>(TScreen template)
        where TScreen : ScreenWithoutPayload;
}
