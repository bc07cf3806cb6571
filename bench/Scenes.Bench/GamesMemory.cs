using System.Globalization;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// Memory of the game in a real window while a child plays: the game started in a window of the
/// program's default size on the display in DISPLAY, every frame drawn, memory given back after
/// each load as the program gives it back (<see cref="ApplicationSettings.GivesMemoryBackAfterLoads"/>), ten seconds at the main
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

    public static int Run()
    {
        var data = Directory.CreateTempSubdirectory("tumbli-games-memory-");
        var shots = Directory.CreateTempSubdirectory("tumbli-games-memory-shots-");
        try
        {
            // The program's runtime settings come with this bench's build (app/RuntimeSettings.props): said, so that a run of an older build shows whether it had them.
            Console.WriteLine($"runtime settings: System.GC.ConserveMemory {AppContext.GetData("System.GC.ConserveMemory") ?? "not set"}");
            var walk = MenuWalk.StartWithRewards(data.FullName, 1280, 720, shots.FullName);
            using var session = walk.Session;
            session.DrawsEveryFrame = true;

            // As the program: memory given back after every load from here on, and after the main
            // menu's load, which the session made before it could be asked; idle pictures let go.
            session.Host.Application.GivesMemoryBackAfterLoads = true;
            ContentLoader.Of(session.Host)!.LetsIdlePicturesGo = true;
            ProcessMemory.GiveBackAfterLoad();
            walk.Seconds(10f);
            Print(session, "at the main menu, 10 s after it is up");

            Play(walk, ChildRounds.ColoringSymbol);
            Play(walk, ChildRounds.TapFruits);
            Play(walk, ChildRounds.CirclePuzzle);

            // Back from the letter's screen through the alphabet to the main screen, as a child goes back.
            session.PressBack();
            walk.Seconds(1.5f);
            session.PressBack();
            walk.Seconds(1.5f);
            walk.WaitFor<MainMenuScreen>();
            walk.Seconds(10f);
            Print(session, "at the main menu again, 10 s after the three games");
            return Program.PrintErrors(session);
        }
        finally
        {
            data.Delete(recursive: true);
            shots.Delete(recursive: true);
        }
    }

    private static void Play(MenuWalk walk, Func<MenuWalk, GameRun> round)
    {
        var game = round(walk);
        walk.FinishLetterGame(game, ChildRounds.Alphabet, ChildRounds.Letter);
        walk.Seconds(2f);
        Print(walk.Session, $"after {game.Id}, back on the letter's screen");
    }

    private static void Print(GameSession session, string when)
    {
        var residentMb = (Program.ResidentKilobytes() ?? throw new PlatformNotSupportedException("the resident memory is read from /proc/self/status")) / 1024.0;
        var live = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{LinePrefix}{when}: resident {residentMb:0} MB, managed heap {live:0.0} MB live, {committed:0.0} MB committed, {ContentLoader.Of(session.Host)!.EntryCount} assets loaded"));
    }
}
