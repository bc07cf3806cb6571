using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>Binds the ride's scene pieces: the intro cut-scene, the character, the car and the scrolling landscape. The ride says nothing.</summary>
public sealed class CatchSymbolInstaller(CatchSymbolCarIntroScenario carIntro, CatchSymbolCharacter character, CatchSymbolVehicle vehicle, SideScrollController sideScroll)
    : MiniGameInstaller
{
    protected override void InstallGame()
    {
        Container.BindInstance(carIntro);
        Container.BindInstance(character);
        Container.BindInstance(vehicle);
        Container.BindInstance(sideScroll);
    }
}
