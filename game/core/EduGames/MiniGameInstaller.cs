using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Core;

/// <summary>
/// The installer of a mini-game scene: the game binds what its scene was built with in
/// <see cref="InstallGame"/>, its sounds through <see cref="BindSounds{TSettings, TService}"/>,
/// and the task speaker is then given the scene's own lines.
/// </summary>
/// <param name="sceneName">The scene whose lines the task speaker says.</param>
public abstract class MiniGameInstaller(string sceneName) : Installer
{
    public string SceneName { get; } = sceneName ?? throw new ArgumentNullException(nameof(sceneName));

    /// <summary>The installer of a scene that speaks no lines of its own (sounds and movement carry it): the task speaker is not given any.</summary>
    protected MiniGameInstaller()
        : this(string.Empty)
    {
    }

    public sealed override void InstallBindings()
    {
        InstallGame();
        if (SceneName.Length == 0)
        {
            return;
        }

        var lines = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(SceneName);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(lines);
    }

    protected abstract void InstallGame();

    /// <summary>Starts loading the game's sounds and binds its sounds service over them, made once for the scene.</summary>
    protected void BindSounds<TSettings, TService>(TSettings settings)
        where TSettings : class, IGameSoundsSettings
        where TService : class
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.LoadClips(Container.Resolve<ClipLoader>());
        Container.Bind<TService>().AsSingle().WithArguments(settings);
    }
}
