using Galvor.Bootstrap.Dialogs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Window;

/// <summary>The dialogs a window test opened, found under the dialogs' root.</summary>
public static class OpenDialogs
{
    /// <summary>The newest dialog part of the type: shown dialogs are added after the ones before them.</summary>
    public static T Find<T>(BootstrapDialogsInstaller installer)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(installer);
        var found = new List<T>();
        installer.DialogsTransform!.SceneObject.GetComponentsInChildren(found);
        return found.Last();
    }
}
