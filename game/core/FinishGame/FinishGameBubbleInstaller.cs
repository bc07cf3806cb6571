using EduTumbli.GameCore.Content;
using Galvor.Controls;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// Binds the celebration's parts for the bubbles made from the template: the frames, the factory,
/// the dimming layer, the spawner, the exit button, the controls and the pop sounds (loaded
/// through the clip loader bound before it).
/// </summary>
public sealed class FinishGameBubbleInstaller : SceneInstaller
{
    public FinishGameBubbleFramesConfig FramesConfig { get; set; } = FinishGameBubbleFramesConfig.Default();

    public FinishGameBubblesFactory? BubblesFactory { get; set; }

    public FinishGameBubblesBlackoutAnimator? BlackoutAnimator { get; set; }

    public FinishGameBubblesSpawner? Spawner { get; set; }

    public FinishGameBubblesExitButton? ExitButton { get; set; }

    public ControlsSystem? Controls { get; set; }

    public FinishGameSoundsSettings SoundsSettings { get; set; } = new();

    public override void InstallBindings()
    {
        Container.BindInstance(FramesConfig);
        BindIfSet(BubblesFactory);
        BindIfSet(BlackoutAnimator);
        BindIfSet(Spawner);
        BindIfSet(ExitButton);
        BindIfSet(Controls);
        SoundsSettings.LoadClips(Container.Resolve<ClipLoader>());
        Container.Bind<FinishGameSoundsService>().AsSingle().WithArguments(SoundsSettings);
    }

    private void BindIfSet<T>(T? instance)
        where T : class
    {
        if (instance is not null)
        {
            Container.BindInstance(instance);
        }
    }
}
