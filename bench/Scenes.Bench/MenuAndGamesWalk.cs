using Galvor.Content;
using EduTumbli.MetaGame.MainMenu;
using Tumbli.TestKit;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// A child's walk in the window as the program runs it (every frame drawn, loads beside the frame,
/// the program's pace): from the main menu through the alphabet to the letter "А", the tap-the-fruits
/// game and the circle puzzle each played from its tile to its end bubbles and back, the single
/// games, and the reward menu. Prints per part the frames, the worst frame with where its time
/// went and how many frames were over 50 ms, then where idle pictures' pixels were given back; the
/// screenshots the kit's walk takes are left out.
/// </summary>
internal static class MenuAndGamesWalk
{
    public static int Run(string dataFolder, int width, int height, Action<GameSession> startAsTheProgram, Func<GameSession, FrameClock> clock)
    {
        var shots = Directory.CreateTempSubdirectory("tumbli-walk-shots-");
        try
        {
            // Every frame drawn from the start, as the program draws them (the kit's walk starts with
            // only its shots drawn, which would leave the menu's pictures to upload in the walk), the
            // pictures drawn at the window's size as the program draws them.
            using var session = GameSession.StartInWindow(dataFolder, width, height, picturesAtWindowSize: true);
            var rewards = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardResolver>();
            rewards.OwnReward();
            rewards.OwnReward();
            var walk = new MenuWalk(session, shots.FullName);
            startAsTheProgram(session);
            var frames = clock(session);
            var (worst, worstPart, total, long_) = (0.0, string.Empty, 0, 0);
            Console.WriteLine($"{"part of the walk",-44} {"frames",7} {"worst ms",9} {"> 50 ms",8}  where the worst frame's time went");
            var givenBack = new List<string>();
            int IdleGiveBacks() => session.Host.Log.Entries.Count(e => e.Message.StartsWith(ContentLoader.IdlePicturesLine, StringComparison.Ordinal));
            void Part(string name, Action step)
            {
                frames.Restart();
                var before = IdleGiveBacks();
                step();
                givenBack.AddRange(Enumerable.Repeat(name, IdleGiveBacks() - before));
                Console.WriteLine($"{name,-44} {frames.Frames,7} {frames.WorstMilliseconds,9:0.0} {frames.LongFrames,8}  {frames.WorstSplit}");
                total += frames.Frames;
                long_ += frames.LongFrames;
                if (frames.WorstMilliseconds > worst)
                {
                    (worst, worstPart) = (frames.WorstMilliseconds, name);
                }
            }

            Part("the main menu, taking input", () => walk.Seconds(3f));
            Part("to the alphabet and the letter А", () => walk.OpenLetter(ChildRounds.Alphabet, ChildRounds.Letter));
            GameRun? game = null;
            Part("TapFruits: from its tile, played to the end", () => game = ChildRounds.TapFruits(walk));
            Part("TapFruits: out through the bubbles", () => walk.FinishLetterGame(game!, ChildRounds.Alphabet, ChildRounds.Letter));
            Part("CirclePuzzle: from its tile, played to the end", () => game = ChildRounds.CirclePuzzle(walk));
            Part("CirclePuzzle: out through the bubbles", () => walk.FinishLetterGame(game!, ChildRounds.Alphabet, ChildRounds.Letter));
            Part("back to the main menu", () => BackToMainMenu(walk));
            Part("the single games", () => walk.OpenSingleGames());
            Part("back to the main menu", () => BackToMainMenu(walk));
            Part("the reward menu", () => Rewards(walk));
            Console.WriteLine($"{"the whole walk",-44} {total,7} {worst,9:0.0} {long_,8}  (worst in: {worstPart})");
            Console.WriteLine($"idle pictures' pixels given back: {givenBack.Count} times{(givenBack.Count > 0 ? $" (in: {string.Join("; ", givenBack)})" : string.Empty)}");
            return Program.PrintErrors(session);
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    private static void BackToMainMenu(MenuWalk walk)
    {
        for (var presses = 0; presses < 5 && (walk.Session.Host.FindObjectOfType<MainMenuScreen>() is not { } main || main.NavigationManager!.ScreenStack.Count > 1); presses++)
        {
            walk.Session.PressBack();
            walk.Seconds(1f);
        }

        walk.Seconds(1f);
    }

    private static void Rewards(MenuWalk walk)
    {
        walk.Session.Tap("Rewards");
        walk.Session.WaitForScene("RewardMenu", MenuWalk.Patience);
        walk.Seconds(3f);
    }
}
