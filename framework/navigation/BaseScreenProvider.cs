using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>The configured source of a scene's screen templates.</summary>
public abstract class BaseScreenProvider : IScreenProvider
{
    public abstract Promise<T?> GetScreen<T>()
        where T : ScreenWithoutPayload;

    public abstract bool IsScreenLoading<T>()
        where T : ScreenWithoutPayload;
}
