using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.CaptureScreen;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.App.Installers;

/// <summary>
/// The whole-run dialog system: the parental question table, the dialogs with their canvas and
/// templates, and the capture of the scene that a blurred first backdrop shows (the blur is off).
/// </summary>
public static class DialogsInstallers
{
    public static void AddTo(ProjectContext project, EngineHost host)
    {
        project.AddInstaller(new ParentalQuestionProviderInstaller());
        var dialogs = BootstrapDialogsInstaller.CreateDefault(host);
        ParentServicesInstallers.AddDialogs(dialogs, host);
        project.AddInstaller(dialogs);
        project.AddInstaller(new CaptureScreenServiceInstaller());
    }
}
