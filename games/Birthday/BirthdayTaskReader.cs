/*
 * Checks a birthday task against what its scene can show and adds each shortcoming to the caller's
 * list of problems as a sentence. Read picks the check by the task's scene; the balloon and
 * cocktail checks create the real rounds from the task, then compare them with the scene's fixed
 * numbers, its pictures and its voiced words. Checking goes on after a problem is found, so one
 * pass can report several.
 */
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// Reads a birthday round of the shipped content the way its scene reads it, without the scene: the
/// balloon and cocktail rounds by the scenes' own round creators, then what each round needs of the
/// scene (a pack per balloon, a slot per fruit, a layer per round), its pictures and its words.
/// </summary>
internal static class BirthdayTaskReader
{
    /// <summary>
    /// Must equal the number of packs the balloon scene builds, which is written there separately.
    /// </summary>
    private const int Packs = 3;
    /// <summary>
    /// Counts the right fruit too, so a round needs at least 3 wrong ones.
    /// </summary>
    private const int FruitSlots = 4;
    private const int JarLayers = 3;
    private static readonly string[] Languages = ["ru", "en"];

    /// <summary>
    /// Scenes other than the balloons and the cocktail fall to the default case, where only a blank
    /// task is reported. An InvalidOperationException, such as one thrown while rounds are created,
    /// becomes a problem and ends this task's check; problems added before it stay in the list, and
    /// other exceptions reach the caller.
    /// </summary>
    public static void Read(MiniGameTask task, IMiniGameContent content, BirthdayContent birthday, ICollection<string> problems)
    {
        try
        {
            switch (task.Scene)
            {
                case BirthdayBalloonsScene.Name:
                    Balloons(task, content, birthday, problems);
                    break;
                case BirthdayCocktailScene.Name:
                    Cocktail(task, content, birthday, problems);
                    break;
                default:
                    if (string.IsNullOrWhiteSpace(task.Args.Task))
                    {
                        problems.Add("the party has no task");
                    }

                    break;
            }
        }
        catch (InvalidOperationException e)
        {
            problems.Add(e.Message);
        }
    }

    private static void Balloons(MiniGameTask task, IMiniGameContent content, BirthdayContent birthday, ICollection<string> problems)
    {
        var config = BirthdayBalloonsScene.Config(birthday);
        var rounds = new BirthdayBalloonRoundsCreator(birthday.Sheets, config).GetRounds(task.Args.Task);
        // The limit is the number of colour pairs in the scene's own config, so adding a party
        // colour raises it.
        if (rounds.Length > config.BalloonColorVariants.Length)
        {
            problems.Add($"{rounds.Length} balloon rounds for {config.BalloonColorVariants.Length} balloon colours");
        }

        foreach (var round in rounds)
        {
            var line = string.Join(' ', round.BalloonsId);
            // Both too few ids and repeated ones are caught: "balloon_star balloon_star
            // balloon_rhombus" has three names but only two different ones.
            if (round.BalloonsId.Length < Packs || round.BalloonsId.Distinct(StringComparer.Ordinal).Count() != round.BalloonsId.Length)
            {
                problems.Add($"the balloon round \"{line}\" does not name {Packs} different balloons");
            }

            // The scene makes objects only for the config's balloons, so an id outside that list
            // would have nothing to show.
            foreach (var id in round.BalloonsId.Where(id => !config.Balloons.Any(b => b.CorrectBalloonId == id)))
            {
                problems.Add($"the balloon round \"{line}\" names the balloon \"{id}\", which the scene has not");
            }

            // Outline, body and word are checked for the wanted balloon alone. The body's name is
            // formed as the scene forms it, so the two must change together.
            RequirePicture(content, round.CorrectBalloonData.ContourSprite, problems);
            RequirePicture(content, BirthdayScenePieces.Pictures + "balloon_body_" + round.CorrectBalloonData.CorrectBalloonId["balloon_".Length..], problems);
            RequireWord(content, round.CorrectBalloonData.AudioMapItem.ToString(), problems);
        }
    }

    private static void Cocktail(MiniGameTask task, IMiniGameContent content, BirthdayContent birthday, ICollection<string> problems)
    {
        var rounds = new BirthdayCocktailRoundCreator(birthday.Sheets, BirthdayCocktailScene.Config(birthday)).GetRounds(task.Args.Task);
        // Needs exactly one round per layer: two rounds are reported just as four are.
        if (rounds.Length != JarLayers)
        {
            problems.Add($"the cocktail has {rounds.Length} rounds, the jar {JarLayers} layers");
        }

        foreach (var round in rounds)
        {
            if (round.IncorrectFruits.Length < FruitSlots - 1)
            {
                problems.Add($"the cocktail round of \"{round.CorrectFruit.ID}\" has {round.IncorrectFruits.Length} wrong fruits for {FruitSlots - 1} slots");
            }

            // The right fruit is put in front of the wrong ones so that its picture is checked as
            // well.
            foreach (var fruit in round.IncorrectFruits.Prepend(round.CorrectFruit))
            {
                RequirePicture(content, fruit.Sprite, problems);
            }

            RequireWord(content, round.CorrectFruit.AudioMapItem.ToString(), problems);
        }
    }

    private static void RequirePicture(IMiniGameContent content, string address, ICollection<string> problems)
    {
        if (!content.HasPicture(address))
        {
            problems.Add($"the picture \"{address}\" is not drawn");
        }
    }

    /// <summary>A single game speaks in either language: the word must be voiced in both.</summary>
    private static void RequireWord(IMiniGameContent content, string word, ICollection<string> problems)
    {
        // Clips are looked up by the word in lower case. Each language lacking one adds its own
        // problem, so a word voiced in neither is reported twice.
        foreach (var language in Languages.Where(l => !content.HasClip(l, word.ToLowerInvariant())))
        {
            problems.Add($"the word \"{word}\" is not voiced in \"{language}\"");
        }
    }
}
