using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>Binds the shared birthday record, the party's tuning, its hats and the party sounds.</summary>
public sealed class BirthdayCelebrateInstaller(
    BirthdaySave birthdaySave,
    BirthdayCelebrateGameConfig gameConfig,
    BirthdayCelebrateHats hats,
    BirthdaySoundsSettings soundsSettings,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(birthdaySave);
        Container.BindInstance(gameConfig);
        Container.BindInstance(hats);
        BindSounds<BirthdaySoundsSettings, BirthdaySoundsService>(soundsSettings);
    }
}
