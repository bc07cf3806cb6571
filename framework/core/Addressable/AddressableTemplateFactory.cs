using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Addressable;

/// <summary>
/// Loads templates of its group by name and makes injected copies of them under <see cref="Root"/>.
/// Each creation takes one reference to the template, owned by the factory's scene, so the template
/// stays loaded until that scene unloads; destroying the copies is the caller's business. A template
/// that cannot be loaded fails the creation with the container's error.
/// </summary>
public class AddressableTemplateFactory : Behaviour
{
    private string _groupName = "";
    private Transform? _root;
    private IInstantiator? _container;

    public string GroupName
    {
        get => _groupName;
        set => _groupName = value;
    }

    public Transform? Root
    {
        get => _root;
        set => _root = value;
    }

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;

    public async Promise<SceneObject> InstantiateAsync(string assetName)
    {
        var container = _container ?? throw new InvalidOperationException(
            $"{GetType().Name} on '{SceneObject.Name}' makes its copies through the container, but it was not injected.");
        var loader = ContentLoader.Of(Host) ?? throw new InvalidOperationException("No content loader is installed on the host.");
        var handle = loader.LoadAssetAsync<SceneObject>(AddressBuilder.Build(_groupName, assetName), SceneObject.Scene);
        var template = await handle.ToPromise();
        return container.InstantiateTemplate(template!, _root);
    }
}
