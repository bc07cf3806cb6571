namespace Galvor.Navigation;

/// <summary>A screen provider that can release the template of a screen's class.</summary>
public interface IScreenUnloader
{
    void UnloadScreen(ScreenWithoutPayload screen);
}
