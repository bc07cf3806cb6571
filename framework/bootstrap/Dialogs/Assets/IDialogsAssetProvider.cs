using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Where dialog templates come from, by template name (the class name of the dialog's main component).</summary>
public interface IDialogsAssetProvider
{
    /// <summary>The template; a name the provider does not know fails the promise.</summary>
    Promise<SceneObject> LoadDialog(string name);

    void UnloadDialog(string name);
}
