namespace Galvor.Navigation;

/// <summary>What a screen animator is given: the screen it serves.</summary>
public class ScreenAnimatorArgs(ScreenWithoutPayload source)
{
    public ScreenWithoutPayload Source { get; } = source;
}
