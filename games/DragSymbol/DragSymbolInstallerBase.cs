using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// What every DragSymbol scene binds: the game's settings, its skin's record, the forms' pictures,
/// the game's sounds, and the scene's own lines for the task speaker.
/// </summary>
public abstract class DragSymbolInstallerBase<TSkinSettings>(string sceneName, DragSymbolSettings settings, TSkinSettings skinSettings) : MiniGameInstaller(sceneName)
    where TSkinSettings : class
{
    public DragSymbolSoundsSettings SoundsSettings { get; init; } = new();

    protected override void InstallGame()
    {
        Container.BindInstance(settings);
        Container.BindInstance(skinSettings);
        BindFormsProvider();
        BindSounds<DragSymbolSoundsSettings, DragSymbolSoundsService>(SoundsSettings);
    }

    /// <summary>The forms' pictures of the game's settings; a skin whose rounds bring their own binds its provider.</summary>
    protected virtual void BindFormsProvider() =>
        Container.Bind<IFormsProvider>().To<FormsProviderSimple>().AsSingle();
}
