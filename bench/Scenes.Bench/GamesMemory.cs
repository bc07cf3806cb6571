using System.Globalization;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Content;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// Memory of the game in a real window while a child plays: the game started in a window of the
/// program's default size on the display in DISPLAY, every frame drawn, ten seconds at the main
/// menu, then three letter games of "А" played from their tiles to their ends and back (the
/// coloured letter, the fruits tapped, the cake's rings turned), and the main screen again. After
/// each it prints a line "memory &lt;when&gt;: resident N MB, managed heap N MB live, N MB
/// committed, N assets loaded" (resident read before the full collection that gives the live
/// heap), which <c>bench/StartUp.Bench -- --memory --games</c> reads beside a bare window:
/// <c>xvfb-run -a dotnet run -c Release --project bench/Scenes.Bench -- --three-games</c>.
/// </summary>
internal static class GamesMemory
{
    public const string Argument = "--three-games";
    public const string LinePrefix = "memory ";
    private const string Alphabet = "Russian";
    private const string Letter = "А";

    public static int Run()
    {
        var data = Directory.CreateTempSubdirectory("tumbli-games-memory-");
        var shots = Directory.CreateTempSubdirectory("tumbli-games-memory-shots-");
        try
        {
            var walk = MenuWalk.StartWithRewards(data.FullName, 1280, 720, shots.FullName);
            using var session = walk.Session;
            session.DrawsEveryFrame = true;
            walk.Seconds(10f);
            Print(session, "at the main menu, 10 s after it is up");

            Play(walk, "ColoringSymbol", () =>
            {
                var stage = new ColoringStage(session);
                stage.Attach();
                stage.FillAll();
                walk.Seconds(0.8f);
            });
            Play(walk, "TapFruits", () =>
            {
                var stage = new TapFruitsStage(session);
                stage.Attach();
                for (var count = stage.Scenario.FruitsLeft; count > 0; count--)
                {
                    stage.TapAFruit();
                }
            });
            Play(walk, "CirclePuzzle", () =>
            {
                var stage = new CirclePuzzleStage(session);
                stage.WaitForTurning();
                for (var i = 0; i < stage.Circle.Circles.Length; i++)
                {
                    stage.Turn(i, 0f);
                    walk.Seconds(0.6f);
                }

                session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten");
                for (var i = 0; i < stage.Puzzle.BiteMasks.Length; i++)
                {
                    stage.Bite(i);
                }
            });

            // Back from the letter's screen through the alphabet to the main screen, as a child goes back.
            session.PressBack();
            walk.Seconds(1.5f);
            session.PressBack();
            walk.Seconds(1.5f);
            walk.WaitFor<MainMenuScreen>();
            walk.Seconds(10f);
            Print(session, "at the main menu again, 10 s after the three games");
            var errors = session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error).ToList();
            foreach (var error in errors)
            {
                Console.WriteLine($"error logged: {error.Message}");
            }

            return errors.Count == 0 ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
            shots.Delete(recursive: true);
        }
    }

    private static void Play(MenuWalk walk, string id, Action rounds)
    {
        var game = walk.StartLetterGame(id, Alphabet, Letter);
        game.WaitForRound(0);
        rounds();
        walk.FinishLetterGame(game, Alphabet, Letter);
        walk.Seconds(2f);
        Print(walk.Session, $"after {id}, back on the letter's screen");
    }

    private static void Print(GameSession session, string when)
    {
        var resident = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))["VmRSS:".Length..].Trim().Split(' ')[0];
        var residentMb = double.Parse(resident, CultureInfo.InvariantCulture) / 1024;
        var live = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{LinePrefix}{when}: resident {residentMb:0} MB, managed heap {live:0.0} MB live, {committed:0.0} MB committed, {ContentLoader.Of(session.Host)!.EntryCount} assets loaded"));
    }
}
