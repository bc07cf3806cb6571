using EduTumbli.GameCore.Content;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.FinishRound;

/// <summary>Binds the end-of-round sound, loaded through the clip loader bound before it.</summary>
public sealed class FinishRoundInstaller : SceneInstaller
{
    public FinishRoundSoundsSettings SoundsSettings { get; set; } = new();

    public override void InstallBindings()
    {
        SoundsSettings.LoadClips(Container.Resolve<ClipLoader>());
        Container.Bind<FinishRoundSoundsService>().AsSingle().WithArguments(SoundsSettings);
    }
}
