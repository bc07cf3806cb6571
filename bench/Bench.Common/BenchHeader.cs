namespace Tumbli.Bench;

/// <summary>What a benchmark prints before its figures.</summary>
public static class BenchHeader
{
    /// <summary>Figures of a Debug build say nothing, so such a build says so first.</summary>
    public static void WarnIfDebug()
    {
#if DEBUG
        Console.WriteLine("Warning: built in Debug; figures are only meaningful with -c Release.");
#endif
    }

    /// <summary>The Debug warning, the title with the cores and runtime the figures come from, an optional line more, and a blank line.</summary>
    public static void Print(string title, string? detail = null)
    {
        WarnIfDebug();
        Console.WriteLine($"{title} ({Environment.ProcessorCount} cores visible, .NET {Environment.Version})");
        if (detail is not null)
        {
            Console.WriteLine(detail);
        }

        Console.WriteLine();
    }
}
