using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// What every DragSymbol scene binds: the game's settings, its skin's record, the forms' pictures,
/// the game's sounds, and the scene's own lines for the task speaker.
/// </summary>
public sealed class DragSymbolInstaller<TSkinSettings>(string sceneName, DragSymbolSettings settings, TSkinSettings skinSettings) : MiniGameInstaller(sceneName)
    where TSkinSettings : class
{
    public DragSymbolSoundsSettings SoundsSettings { get; init; } = new();

    /// <summary>The forms' pictures of a skin whose rounds bring their own; unset, those of the game's settings.</summary>
    public IFormsProvider? FormsProvider { get; init; }

    protected override void InstallGame()
    {
        Container.BindInstance(settings);
        Container.BindInstance(skinSettings);
        if (FormsProvider is { } forms)
        {
            Container.BindInstance(forms);
        }
        else
        {
            Container.Bind<IFormsProvider>().To<FormsProviderSimple>().AsSingle();
        }

        BindSounds<DragSymbolSoundsSettings, DragSymbolSoundsService>(SoundsSettings);
    }
}
