using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.GameCore.Content;

namespace EduTumbli.EduGames.FindOddWardrobe.Installers;

/// <summary>
/// The walk scene, which speaks no lines: the garments, picks, seasonal things and tuning, the
/// cover's mesh generator, the walk's sound and its controller. The erase picture's own bindings
/// (signals, picture, bouncer, rub sound, particles) are its installer's, added before this one;
/// the rub clip is loaded here into its settings.
/// </summary>
public sealed class SeasonWalkInstaller(
    ImageMeshGenerator imageMeshGenerator,
    EraseAudioSettings eraseAudioSettings,
    SelectedWardrobe selectedWardrobe,
    ClothingDatabase clothingDatabase,
    WardrobeConfig wardrobeConfig,
    SeasonWalkConfig seasonWalkConfig,
    SeasonalItemDatabase seasonalItemDatabase,
    SeasonWalkController controller) : MiniGameInstaller
{
    public const string EraseSoundAddress = "Sounds/item_move";

    protected override void InstallGame()
    {
        Container.DeclareSignal<UserInputSignal>();
        Container.BindInstance(wardrobeConfig);
        Container.BindInstance(seasonalItemDatabase);
        Container.BindInstance(clothingDatabase);
        Container.BindInstance(selectedWardrobe);
        Container.BindInstance(seasonWalkConfig);
        Container.BindInstance(imageMeshGenerator);
        BindSounds<GameSoundTable<FindOddWardrobeSound>, FindOddWardrobeSounds>(FindOddWardrobeSoundTables.SeasonWalk());
        Container.BindInstance(controller);
        Container.Resolve<ClipLoader>().Load(EraseSoundAddress, c => eraseAudioSettings.EraseSound = c);
    }
}
