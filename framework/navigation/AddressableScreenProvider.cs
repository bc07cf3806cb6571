using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Navigation;

/// <summary>
/// Screen templates loaded from named content by screen class, one handle per class from the first
/// push until a screen of that class closes (the manager then unloads it), so a second push while
/// the template loads shares the load. The release is per class: closing one screen releases the
/// template even while another screen of its class is open; a later push loads it again. A
/// template that fails to load is dropped at once, so the next push of its class tries again.
/// </summary>
public sealed class AddressableScreenProvider : BaseScreenProvider, IScreenUnloader
{
    private readonly List<AddressableScreenAsserReferenceContainer> _screenReferences = [];
    private readonly Dictionary<string, AsyncOperationHandle<SceneObject>> _handles = new(StringComparer.Ordinal);

    public AddressableScreenProvider(IEnumerable<AddressableScreenAsserReferenceContainer> screenReferences)
    {
        ArgumentNullException.ThrowIfNull(screenReferences);
        _screenReferences.AddRange(screenReferences);
    }

    public override async Promise<T?> GetScreen<T>()
        where T : class
    {
        var name = typeof(T).Name;
        var entry = _screenReferences.FirstOrDefault(r => r.Id == name);
        if (entry is null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Can't find {0} screen", typeof(T).FullName));
            return null;
        }

        if (!_handles.TryGetValue(name, out var handle))
        {
            handle = ContentLoader.Current.LoadAssetAsync<SceneObject>(entry.Screen);
            _handles[name] = handle;
        }

        var template = await handle.ToPromise();
        if (template is null)
        {
            // No screen of the class can close to release a failed load, so drop it now: the next push tries again.
            if (_handles.TryGetValue(name, out var kept) && ReferenceEquals(kept, handle))
            {
                _handles.Remove(name);
                handle.Release();
            }

            throw new InvalidOperationException($"The template of the screen {name} at '{entry.Screen}' did not load.");
        }

        return template.GetComponent<T>()
            ?? throw new InvalidOperationException($"The template at '{entry.Screen}' has no {name} on its root.");
    }

    /// <summary>True from the start of a class's first load until its template is released, loaded or not.</summary>
    public override bool IsScreenLoading<T>()
        where T : class => _handles.ContainsKey(typeof(T).Name);

    public void UnloadScreen(ScreenWithoutPayload screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (_handles.Remove(screen.GetType().Name, out var handle) && handle.IsValid)
        {
            handle.Release();
        }
    }
}
