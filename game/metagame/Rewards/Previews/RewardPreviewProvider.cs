using System.Globalization;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Loads each reward's preview once and shares the load: everyone asking for one id before the
/// picture arrives is answered in the order they asked; later askers get it at once. A failed
/// load is not tried again in this scene (the loader has logged why), so every asker gets none.
/// Disposing releases every picture, which the content loader frees once nothing else holds it.
/// </summary>
public sealed class RewardPreviewProvider : IRewardPreviewProvider, IDisposable
{
    public const string DefaultAddressPattern = "RewardPreview/{0}";

    private readonly string _previewAddressPattern;
    private readonly Dictionary<string, RewardPreviewHandle> _previews = [];
    private readonly ContentLoader _contentLoader;

    public RewardPreviewProvider(ContentLoader contentLoader, string previewAddressPattern = DefaultAddressPattern)
    {
        _contentLoader = contentLoader ?? throw new ArgumentNullException(nameof(contentLoader));
        _previewAddressPattern = previewAddressPattern ?? throw new ArgumentNullException(nameof(previewAddressPattern));
    }

    public async Promise<Sprite?> LoadPreview(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!_previews.TryGetValue(id, out var handle))
        {
            handle = CreateHandle(id);
            _previews.Add(id, handle);
        }

        return await handle.WaitLoading();
    }

    public void Dispose()
    {
        foreach (var handle in _previews.Values)
        {
            handle.Dispose();
        }

        _previews.Clear();
    }

    private RewardPreviewHandle CreateHandle(string id) =>
        new(_contentLoader.LoadAssetAsync<Sprite>(string.Format(CultureInfo.InvariantCulture, _previewAddressPattern, id)));

    private sealed class RewardPreviewHandle : IDisposable
    {
        private readonly List<PromiseCompletionSource<Sprite?>> _completions = [];
        private readonly AsyncOperationHandle<Sprite> _assetsHandler;

        public RewardPreviewHandle(AsyncOperationHandle<Sprite> assetsHandler)
        {
            _assetsHandler = assetsHandler;
            _assetsHandler.Completed += OnLoaded;
        }

        public Promise<Sprite?> WaitLoading()
        {
            var source = new PromiseCompletionSource<Sprite?>();
            if (_assetsHandler.IsDone)
            {
                source.SetResult(_assetsHandler.Result);
            }
            else
            {
                _completions.Add(source);
            }

            return source.promise;
        }

        public void Dispose()
        {
            _assetsHandler.Completed -= OnLoaded;
            if (_assetsHandler.IsValid)
            {
                _assetsHandler.Release();
            }
        }

        private void OnLoaded(Tumbli.Engine.Core.EngineOperation operation)
        {
            var waiting = _completions.ToArray();
            _completions.Clear();
            foreach (var source in waiting)
            {
                source.SetResult(_assetsHandler.Result);
            }
        }
    }
}
