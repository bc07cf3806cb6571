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

        Console.WriteLine("Tumbli: the engine is not wired yet.");
        return 0;
    }
}
