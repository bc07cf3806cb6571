using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// The dialog template cache: one shared, reference-counted entry per template name. A template is
/// loaded for its first request only; requests that come while it loads wait for the same load and
/// resume in the order they came. When the last dialog made from a template is gone the provider
/// unloads it, and the next request loads it again.
/// </summary>
/// <remarks>
/// The provider's load runs on its own, not inside the first request's routine: a first request cut
/// off while loading must not stop the load that later requests are waiting for. A load that fails
/// (or gives no template) ends every waiting request with the failure and drops the entry, so the
/// next request tries again instead of waiting for a template that never comes.
/// </remarks>
public sealed class DialogsAssetsHandler
{
    private readonly IDialogsAssetProvider _assetProvider;
    private readonly Dictionary<string, DialogsAssetHandler> _assetsCache = new(StringComparer.Ordinal);

    public DialogsAssetsHandler(IDialogsAssetProvider assetProvider)
    {
        ArgumentNullException.ThrowIfNull(assetProvider);
        _assetProvider = assetProvider;
    }

    /// <summary>Whether an entry exists for the name (loading or loaded).</summary>
    public bool Contains(string name) => _assetsCache.ContainsKey(name);

    /// <summary>
    /// The entry of <paramref name="name"/> with one more reference counted for the caller, once its
    /// template is there. Each call is matched by one <see cref="DialogsAssetHandler.Dispose"/>.
    /// </summary>
    public async Promise<DialogsAssetHandler> LoadDialogAsset(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_assetsCache.TryGetValue(name, out var entry))
        {
            await entry.WaitLoading();
            return entry;
        }

        entry = new DialogsAssetHandler(name, 1);
        entry.Disposed += HandlerOnDisposed;
        _assetsCache.Add(name, entry);
        var wait = entry.WaitAsset();
        Load(entry).Forget();
        await wait;
        return entry;
    }

    private async Promise Load(DialogsAssetHandler entry)
    {
        SceneObject? template;
        try
        {
            template = await _assetProvider.LoadDialog(entry.Name);
        }
        catch (Exception e)
        {
            Fail(entry, e);
            return;
        }

        if (template is null)
        {
            Fail(entry, new InvalidOperationException($"The dialog template '{entry.Name}' was loaded as nothing."));
            return;
        }

        if (entry.Count == 0)
        {
            // Every request gave up while the template loaded; a newer entry of the name keeps its own load.
            if (!_assetsCache.ContainsKey(entry.Name))
            {
                _assetProvider.UnloadDialog(entry.Name);
            }

            return;
        }

        entry.SetResult(template);
    }

    private void Fail(DialogsAssetHandler entry, Exception exception)
    {
        entry.Disposed -= HandlerOnDisposed;
        Forget(entry);
        entry.SetFailed(exception);
    }

    private void HandlerOnDisposed(DialogsAssetHandler entry)
    {
        Forget(entry);
        if (entry.Asset is not null)
        {
            _assetProvider.UnloadDialog(entry.Name);
        }
    }

    private void Forget(DialogsAssetHandler entry)
    {
        if (_assetsCache.TryGetValue(entry.Name, out var cached) && ReferenceEquals(cached, entry))
        {
            _assetsCache.Remove(entry.Name);
        }
    }
}
