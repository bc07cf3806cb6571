using EduTumbli.EduGames.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The word scene's bindings; the task speaker is given the scene's lines.</summary>
public sealed class MissingSymbolScenarioInstaller(AnimalConfig animalConfig, Camera mainCamera) : MiniGameInstaller(MissingSymbolWordScene.Name)
{
    protected override void InstallGame() => MissingSymbolBindings.Bind(Container, animalConfig, mainCamera);
}
