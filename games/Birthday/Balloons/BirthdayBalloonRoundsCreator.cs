/*
 * Turns a task row's Baloons text into rounds on top of BirthdayRoundCreator: GetRawRounds picks
 * the text, and CreateRound receives one round's ids and looks the first up in the config.
 */
using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The balloon rounds of a task: the "Baloons" column, the first id of a line the wanted balloon.</summary>
public sealed class BirthdayBalloonRoundsCreator(RawSheetDocumentReadonly miniGamesSheetDocument, BirthdayBalloonsGameConfig gameConfig)
    : BirthdayRoundCreator<BirthdayBalloonsRound>(miniGamesSheetDocument)
{
    private readonly BirthdayBalloonsGameConfig _gameConfig = gameConfig ?? throw new ArgumentNullException(nameof(gameConfig));

    /// <summary>
    /// The match is exact, case included, and the first of two entries with the same id wins.
    /// </summary>
    public BirthdayBalloonData FindCorrectBalloonModel(string id) =>
        Array.Find(_gameConfig.Balloons, b => b.CorrectBalloonId == id)
        ?? throw new InvalidOperationException("Cant find balloon model for id " + id);

    protected override BirthdayBalloonsRound CreateRound(string[] ids, int index)
    {
        if (ids.Length == 0)
        {
            throw new InvalidOperationException($"Balloon round {index + 1} names no balloon");
        }

        // The wanted id also stays in the list: ids a, b, c give a round of three with a as the
        // answer.
        return new BirthdayBalloonsRound(ids, index, FindCorrectBalloonModel(ids[0]));
    }

    protected override string GetRawRounds(BirthdayTaskData row) => row.Baloons;
}
