namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Binds the nature scene's settings; the forms' pictures come from the round's landscape.</summary>
public sealed class DragSymbolNatureInstaller(string sceneName, DragSymbolSettings settings, DragSymbolNatureSettings natureSettings, ContentManagerNature contentManager)
    : DragSymbolInstallerBase<DragSymbolNatureSettings>(sceneName, settings, natureSettings)
{
    protected override void BindFormsProvider() =>
        Container.Bind<IFormsProvider>().To<FormsProviderNature>().AsSingle().WithArguments(contentManager);
}
