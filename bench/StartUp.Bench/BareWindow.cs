using Raylib_cs;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// The yardstick: a Raylib window with nothing of the game in it. It opens at the game's default
/// size, clears one frame to the splash's sky, says so on its output and closes.
/// </summary>
internal static class BareWindow
{
    public const string Argument = "--bare-window";
    public const string FirstFrameLine = "Bare window: first frame shown";

    public static int Run()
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
        Raylib.CloseWindow();
        return 0;
    }
}
