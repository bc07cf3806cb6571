using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>Screen templates from a fixed list: the first template of the class, at once; nothing is ever loading.</summary>
public sealed class AssetListScreenProvider : BaseScreenProvider
{
    private readonly List<ScreenWithoutPayload> _screens = [];

    public AssetListScreenProvider(IEnumerable<ScreenWithoutPayload> screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        _screens.AddRange(screens);
    }

    public IReadOnlyList<ScreenWithoutPayload> Screens => _screens;

    public override Promise<T?> GetScreen<T>()
        where T : class
    {
        var source = new PromiseCompletionSource<T?>();
        source.SetResult(_screens.OfType<T>().FirstOrDefault());
        return source.promise;
    }

    public override bool IsScreenLoading<T>()
        where T : class => false;
}
