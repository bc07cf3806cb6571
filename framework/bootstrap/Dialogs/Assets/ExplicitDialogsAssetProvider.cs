/*
 * Serves dialog templates from a dictionary filled once in the constructor, so a load has nothing
 * to wait for and unloading has nothing to release.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Templates given directly, by object name; nothing is ever unloaded.</summary>
public sealed class ExplicitDialogsAssetProvider : IDialogsAssetProvider
{
    private readonly Dictionary<string, SceneObject> _dialogs;

    public ExplicitDialogsAssetProvider(SceneObject[] templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // Names are matched by exact case and must be unique: two templates with the same name
        // make this throw.
        _dialogs = templates.ToDictionary(t => t.Name, StringComparer.Ordinal);
    }

#pragma warning disable CS1998 // The answer is at hand; the promise form is the contract.
    public async Promise<SceneObject> LoadDialog(string name) =>
        _dialogs.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"No dialog template is named '{name}'.");
#pragma warning restore CS1998

    public void UnloadDialog(string name)
    {
    }
}
