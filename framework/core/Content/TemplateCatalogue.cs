using Tumbli.Engine.Core;

namespace Galvor.Content;

/// <summary>
/// The scene templates built in code, by address. A builder makes its template with
/// <see cref="EngineHost.CreateTemplate"/> on the host it was written for, so that it never receives callbacks;
/// the template is built when first loaded and destroyed when its last reference goes.
/// </summary>
public sealed class TemplateCatalogue : IContentProvider
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Addresses => _builders.Keys;

    /// <summary>Adds (or replaces) the builder of the template at an address.</summary>
    public TemplateCatalogue Register(string address, Func<SceneObject> build)
    {
        ContentAddress.Validate(address);
        ArgumentNullException.ThrowIfNull(build);
        _builders[address] = build;
        return this;
    }

    public bool Provides(string address) => _builders.ContainsKey(address);

    public object Load(string address, Type assetType)
    {
        if (!assetType.IsAssignableFrom(typeof(SceneObject)))
        {
            throw new ContentLoadException($"'{address}' holds a template, not a {assetType.Name}.");
        }

        var template = _builders[address]() ?? throw new ContentLoadException($"The builder of '{address}' made nothing.");
        if (!template.IsTemplate)
        {
            template.Destroy();
            throw new ContentLoadException($"The builder of '{address}' made a live object; templates are made with EngineHost.CreateTemplate.");
        }

        return template;
    }

    public void Release(string location, object? asset)
    {
        if (asset is SceneObject { IsDestroyed: false } template)
        {
            template.Destroy();
        }
    }
}
