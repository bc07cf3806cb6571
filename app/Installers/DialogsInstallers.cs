using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.App.Installers;

/// <summary>The whole-run dialog system: the parental question table and the dialogs with their canvas and templates.</summary>
public static class DialogsInstallers
{
    public static void AddTo(ProjectContext project, EngineHost host)
    {
        project.AddInstaller(new ParentalQuestionProviderInstaller());
        var dialogs = BootstrapDialogsInstaller.CreateDefault(host);
        ParentServicesInstallers.AddDialogs(dialogs, host);
        project.AddInstaller(dialogs);
    }
}
