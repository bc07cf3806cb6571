using Tumbli.Engine.Rendering.Raylib;

namespace Tumbli.App;

public static class Program
{
    /// <summary>Said once the splash is on the screen; the start-up benchmark times the game by it.</summary>
    public const string FirstFrameShown = "Window: first frame shown";

    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        GameApp app;
        try
        {
            app = GameApp.Create(options);
        }
        catch (Exception e)
        {
            // A wiring fault of the whole-run bindings: say what is missing instead of a stack dump.
            Console.Error.WriteLine($"Tumbli could not start: {e.Message}");
            return 1;
        }

        using var running = app;
        if (options.Headless)
        {
            app.Start();
            var frames = options.Frames ?? 60;
            for (var i = 0; i < frames && !app.Host.QuitRequested; i++)
            {
                app.Host.Step(GameApp.FrameSeconds);
            }

            return 0;
        }

        GameWindow window;
        try
        {
            window = new GameWindow(app.Host, GameApp.WindowOptions(options));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Tumbli could not open its window: {e.Message} (--headless runs without one)");
            return 1;
        }

        using (window)
        {
            app.AttachDevices();
            app.Start();
            window.RunFrame();
            app.Host.Log.Info(FirstFrameShown);
            if (options.Frames is { } count)
            {
                for (var i = 1; i < count && !window.ShouldClose; i++)
                {
                    window.RunFrame();
                }
            }
            else
            {
                window.Run();
            }
        }

        return 0;
    }
}
