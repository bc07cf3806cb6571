using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>The cocktail rounds of a task: the "Cocktail" column, the first id of a line the fruit to find, the rest the wrong ones.</summary>
public sealed class BirthdayCocktailRoundCreator(RawSheetDocumentReadonly miniGamesSheetDocument, BirthdayCocktailGameConfig gameConfig)
    : BirthdayRoundCreator<BirthdayCocktailRound>(miniGamesSheetDocument)
{
    private readonly BirthdayCocktailGameConfig _gameConfig = gameConfig ?? throw new ArgumentNullException(nameof(gameConfig));

    public BirthdayCocktailFruitModel FindFruitModel(string id) =>
        Array.Find(_gameConfig.Models, m => m.ID == id) ?? throw new InvalidOperationException("Cant find fruit model for id " + id);

    protected override BirthdayCocktailRound CreateRound(string[] ids, int index)
    {
        if (ids.Length == 0)
        {
            throw new InvalidOperationException($"Cocktail round {index + 1} names no fruit");
        }

        return new BirthdayCocktailRound(FindFruitModel(ids[0]), [.. ids.Skip(1).Select(FindFruitModel)], index);
    }

    protected override string GetRawRounds(BirthdayTaskData row) => row.Cocktail;
}
