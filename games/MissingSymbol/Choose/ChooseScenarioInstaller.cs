using EduTumbli.EduGames.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The choose scene's bindings; the task speaker is given the scene's lines.</summary>
public sealed class ChooseScenarioInstaller(AnimalConfig animalConfig, Camera mainCamera) : MiniGameInstaller(MissingSymbolChooseScene.Name)
{
    protected override void InstallGame() => MissingSymbolBindings.Bind(Container, animalConfig, mainCamera);
}
