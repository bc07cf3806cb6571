using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>Binds the cocktail scene's fruits and tuning, the shared birthday record, the rounds of the task sheet, the splash maker and the party sounds; the task speaker gets the scene's lines.</summary>
public sealed class BirthdayCocktailInstaller(
    BirthdayCocktailGameConfig gameConfig,
    BirthdaySave save,
    RawSheetDocumentReadonly mgContentSheet,
    BirthdaySoundsSettings soundsSettings,
    EngineHost host,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(gameConfig);
        Container.BindInstance(save);
        Container.BindInstance(new BirthdayCocktailRoundCreator(mgContentSheet, gameConfig));
        Container.BindInstance(new BirthdayCocktailFruitFxFactory(host, gameConfig));
        BindSounds<BirthdaySoundsSettings, BirthdaySoundsService>(soundsSettings);
    }
}
