namespace Tumbli.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tumbli: the engine is not wired yet.");
        return 0;
    }
}
