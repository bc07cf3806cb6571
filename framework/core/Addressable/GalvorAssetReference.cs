using Galvor.Content;
using Tumbli.Engine.Core;

namespace Galvor.Addressable;

/// <summary>
/// An address with a load-and-release life cycle: absent → <see cref="LoadAsset"/> → loading →
/// loaded (<see cref="asset"/> set, <see cref="updateAsset"/> raised) → <see cref="Release"/>
/// (asset none, <see cref="updateAsset"/> raised with none). Subscribers use the event both to show
/// the asset and to clear their display. Call <see cref="LoadAsset"/> once per release: a second
/// call starts a second load and forgets the first (whose later completion is then ignored).
/// </summary>
public class GalvorAssetReference<T>
    where T : class
{
    private readonly string _address;
    private AsyncOperationHandle<T>? _assetsHandler;

    public GalvorAssetReference(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        _address = address;
    }

    public event Action<T?>? updateAsset;

    public string Address => _address;

    public T? asset { get; private set; }

    public void LoadAsset()
    {
        var handle = ContentLoader.Current.LoadAssetAsync<T>(_address);
        _assetsHandler = handle;
        handle.Completed += OnCompleted;
    }

    public void Release()
    {
        if (_assetsHandler is { } handle)
        {
            _assetsHandler = null;
            handle.Completed -= OnCompleted;
            handle.Release();
        }

        asset = null;
        updateAsset?.Invoke(null);
    }

    private void OnCompleted(EngineOperation operation)
    {
        if (_assetsHandler is not { } handle || !ReferenceEquals(handle, operation))
        {
            return;
        }

        asset = handle.Result;
        if (asset is null)
        {
            Log.Error(_address + " == null");
        }

        updateAsset?.Invoke(asset);
    }
}
