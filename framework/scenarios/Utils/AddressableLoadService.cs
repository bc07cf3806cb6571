using System.Globalization;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Utils;

/// <summary>
/// Loads assets by id through an address pattern ("Music/{0}") and keeps one load handle per id
/// until <see cref="Unload"/> or <see cref="UnloadAll"/>, so every request of an id shares one load.
/// A load that gave nothing is tried again at the next request of its id instead of being kept as
/// failed; the requests that shared the failed load all get none.
/// </summary>
public class AddressableLoadService<TAsset>
    where TAsset : class
{
    private readonly string _pathPattern;
    private readonly Dictionary<string, AsyncOperationHandle<TAsset>> _handles = new(StringComparer.Ordinal);

    public AddressableLoadService(string pathPattern)
    {
        ArgumentNullException.ThrowIfNull(pathPattern);
        _pathPattern = pathPattern;
    }

    /// <summary>The ids that hold a handle now.</summary>
    public IReadOnlyCollection<string> Ids => _handles.Keys;

    /// <summary>
    /// The asset of the id, or none (for an empty id, missing content or a load that could not
    /// start; the last two are logged). Awaiting a handle that was released meanwhile fails.
    /// </summary>
    public async Promise<TAsset?> Load(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        if (_handles.TryGetValue(id, out var kept))
        {
            if (kept.IsValid && !(kept.IsDone && kept.Status == AsyncOperationStatus.Failed))
            {
                return await kept.ToPromise();
            }

            Unload(id);
        }

        AsyncOperationHandle<TAsset> handle;
        try
        {
            handle = ContentLoader.Current.LoadAssetAsync<TAsset>(string.Format(CultureInfo.InvariantCulture, _pathPattern, id));
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return null;
        }

        _handles[id] = handle;
        try
        {
            return await handle.ToPromise();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    public void Unload(string id)
    {
        if (_handles.Remove(id, out var handle) && handle.IsValid)
        {
            handle.Release();
        }
    }

    public void UnloadAll()
    {
        foreach (var handle in _handles.Values)
        {
            if (handle.IsValid)
            {
                handle.Release();
            }
        }

        _handles.Clear();
    }
}
