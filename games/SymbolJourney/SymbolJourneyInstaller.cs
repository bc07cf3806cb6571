using EduTumbli.EduGames.Core;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>Binds the journey scene: its levels, the intro and outro, the factories, the player, the bar, the effects, the symbols' markers, the hint hand, the picture chooser and the sounds.</summary>
public sealed class SymbolJourneyInstaller(SymbolJourneySceneParts parts, SymbolJourneySoundsSettings soundsSettings, string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(parts.Intro);
        Container.BindInstance(parts.Outro);
        Container.BindInstance(parts.ContentConfig);
        Container.BindInstance(parts.SymbolFactory);
        Container.BindInstance(parts.CharacterFactory);
        Container.BindInstance(parts.VehicleFactory);
        Container.BindInstance(parts.LevelFactory);
        Container.BindInstance(parts.Player);
        Container.BindInstance(parts.ProgressBar);
        Container.BindInstance(parts.FxManager);
        Container.BindInstance(parts.Bounds);
        Container.BindInstance<RespawnTapObjectsTutorial>(parts.Tutorial);
        Container.Bind<SymbolJourneyImagesProvider>().AsSingle();
        BindSounds<SymbolJourneySoundsSettings, SymbolJourneySoundsService>(soundsSettings);
    }
}
