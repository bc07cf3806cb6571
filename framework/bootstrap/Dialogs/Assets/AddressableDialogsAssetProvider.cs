using System.Globalization;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Templates loaded as named content at an address made from a pattern ("Dialogs/{0}") and the template name.</summary>
public sealed class AddressableDialogsAssetProvider : IDialogsAssetProvider
{
    private readonly string _pathPattern;
    private readonly Dictionary<string, AsyncOperationHandle<SceneObject>> _dialogsCache = new(StringComparer.Ordinal);

    public AddressableDialogsAssetProvider(string pathPattern)
    {
        ArgumentNullException.ThrowIfNull(pathPattern);
        _pathPattern = pathPattern;
    }

    public async Promise<SceneObject> LoadDialog(string name)
    {
        var address = string.Format(CultureInfo.InvariantCulture, _pathPattern, name);
        var handle = ContentLoader.Current.LoadAssetAsync<SceneObject>(address);
        _dialogsCache[name] = handle;
        var loaded = await handle.ToPromise();
        return loaded ?? throw LoadFailure($"The dialog template '{name}' could not be loaded from '{address}'.", handle);
    }

    public void UnloadDialog(string name)
    {
        if (_dialogsCache.Remove(name, out var handle))
        {
            handle.Release();
        }
    }

    private static ContentLoadException LoadFailure(string message, AsyncOperationHandle handle) =>
        handle.OperationException is { } inner ? new ContentLoadException(message, inner) : new ContentLoadException(message);
}
