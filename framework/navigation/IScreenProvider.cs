using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>Hands out the template of a screen class.</summary>
public interface IScreenProvider
{
    /// <summary>The template of <typeparamref name="T"/>, or none.</summary>
    Promise<T?> GetScreen<T>()
        where T : ScreenWithoutPayload;

    bool IsScreenLoading<T>()
        where T : ScreenWithoutPayload;
}
