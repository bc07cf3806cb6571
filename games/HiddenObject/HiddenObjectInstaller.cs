/*
 * Hands the scene's ready-built objects, received through the constructor, to the container as
 * instances, so that injected Construct methods can ask for them by type.
 */
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Sounds;
using Galvor.Controls.Layout;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The hidden-objects scene's bindings: the layout, the panel, the level factory, the levels, the character and the panel's sounds.</summary>
public sealed class HiddenObjectInstaller(
    string sceneName,
    LayoutSystem layoutSystem,
    HiddenObjectItemIconsLevelPanel iconsPanel,
    HiddenObjectLevelFactory levelsFactory,
    HiddenObjectLevelsSetup levelsSetup,
    HiddenObjectCharacterController character,
    GameSoundTable<HiddenObjectSound> soundsSettings) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        var container = Container;
        container.BindInstance(layoutSystem);
        container.BindInstance(iconsPanel);
        container.BindInstance(levelsFactory);
        container.BindInstance(character);
        container.BindInstance(levelsSetup);
        // Binds the sound table together with the service built on it, which is the type the icons
        // panel asks for in its Construct.
        BindSounds<GameSoundTable<HiddenObjectSound>, HiddenObjectSoundsService>(soundsSettings);
    }
}
