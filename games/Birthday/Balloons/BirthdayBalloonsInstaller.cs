using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>Binds the balloon scene's tuning, its firework, the shared birthday record, the rounds of the task sheet and the party sounds.</summary>
public sealed class BirthdayBalloonsInstaller(
    BirthdayBalloonsGameConfig gameConfig,
    BirthdayBalloonSceneFx sceneFx,
    BirthdaySave save,
    RawSheetDocumentReadonly mgContentSheet,
    BirthdaySoundsSettings soundsSettings,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(gameConfig);
        Container.BindInstance(sceneFx);
        Container.BindInstance(save);
        Container.BindInstance(new BirthdayBalloonRoundsCreator(mgContentSheet, gameConfig));
        BindSounds<BirthdaySoundsSettings, BirthdaySoundsService>(soundsSettings);
    }
}
