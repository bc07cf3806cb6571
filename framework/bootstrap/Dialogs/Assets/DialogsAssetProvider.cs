using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// The bound provider: templates given directly (by object name, kept for the provider's life) and
/// templates given as named content (loaded on demand, released at the unload). A name given twice
/// in either list is refused at construction.
/// </summary>
public sealed class DialogsAssetProvider : IDialogsAssetProvider
{
    private readonly Dictionary<string, SceneObject> _dialogs;
    private readonly Dictionary<string, string> _references;
    private readonly Dictionary<string, AsyncOperationHandle<SceneObject>> _loadedAssets = new(StringComparer.Ordinal);

    public DialogsAssetProvider(SceneObject[] templates, DialogsAssetReference[] references)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(references);
        _dialogs = templates.ToDictionary(t => t.Name, StringComparer.Ordinal);
        _references = references.ToDictionary(r => r.Name, r => r.Value, StringComparer.Ordinal);
    }

    public async Promise<SceneObject> LoadDialog(string name)
    {
        if (_dialogs.TryGetValue(name, out var template))
        {
            return template;
        }

        if (!_references.TryGetValue(name, out var address))
        {
            throw new KeyNotFoundException($"No dialog template is named '{name}'.");
        }

        var handle = ContentLoader.Current.LoadAssetAsync<SceneObject>(address);
        _loadedAssets[name] = handle;
        var loaded = await handle.ToPromise();
        if (loaded is null)
        {
            _loadedAssets.Remove(name);
            handle.Release();
            throw LoadFailure($"The dialog template '{name}' could not be loaded from '{address}'.", handle);
        }

        return loaded;
    }

    public void UnloadDialog(string name)
    {
        if (_loadedAssets.Remove(name, out var handle))
        {
            handle.Release();
        }
    }

    private static ContentLoadException LoadFailure(string message, AsyncOperationHandle handle) =>
        handle.OperationException is { } inner ? new ContentLoadException(message, inner) : new ContentLoadException(message);
}
