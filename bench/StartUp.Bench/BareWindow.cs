using Raylib_cs;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// The yardstick: a Raylib window with nothing of the game in it. It opens at the game's default
/// size, clears one frame to the splash's sky, says so on its output and closes (or, held for a
/// memory figure, goes on clearing frames).
/// </summary>
internal static class BareWindow
{
    public const string Argument = "--bare-window";
    public const string HoldArgument = "--hold";
    public const string FirstFrameLine = "Bare window: first frame shown";

    /// <summary>Opens, shows its first frame and closes; held, it goes on showing frames at 60 a second until it is ended.</summary>
    public static int Run(bool hold = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Bare window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The bare window could not be opened.");
            return 1;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(140, 199, 237, 255));
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrameLine);
        if (hold)
        {
            Raylib.SetTargetFPS(60);
            while (!Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(140, 199, 237, 255));
                Raylib.EndDrawing();
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
