namespace Tumbli.App;

public static class Program
{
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

        using var app = GameApp.Create(options);
        app.Start();
        // Until the window exists the game runs headless for a second of stepped frames.
        var frames = options.Frames ?? 60;
        for (var i = 0; i < frames && !app.Host.QuitRequested; i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        return 0;
    }
}
