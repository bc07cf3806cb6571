using System.Diagnostics;
using System.Text.RegularExpressions;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Layering;

/// <summary>
/// The layering is enforced by the build, so this builds two throwaway projects with the repository's
/// own settings (its Directory.Build.props, package versions and .editorconfig, imported or copied into
/// a temp folder) and reads the errors: one stands above the framework, as game code does; the other
/// names the Raylib package itself, as a tool might. The referenced projects are not rebuilt: the
/// probe uses what the solution's build left, so it takes a few seconds.
/// </summary>
public sealed partial class LayeringProbeTests : IDisposable
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    private static readonly TimeSpan s_guard = TimeSpan.FromMinutes(2);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Raylib_above_the_engine_blocking_on_a_task_and_the_wall_clock_fail_the_build()
    {
        var root = AudioTestFiles.RepositoryRoot;
        Write("Directory.Build.props", $"<Project>\n  <Import Project=\"{Path.Combine(root, "Directory.Build.props")}\" />\n</Project>\n");
        Write("Directory.Packages.props", $"<Project>\n  <Import Project=\"{Path.Combine(root, "Directory.Packages.props")}\" />\n</Project>\n");
        File.Copy(Path.Combine(root, ".editorconfig"), _folder[".editorconfig"]);
        File.Copy(Path.Combine(root, "global.json"), _folder["global.json"]);
        Write("Above/Above.csproj", Project($"<ProjectReference Include=\"{Path.Combine(root, "framework", "Galvor.Framework.csproj")}\" />"));
        Write("Above/Above.cs", """
            namespace Probe;

            public static class Above
            {
                public static int Pixels() => Raylib_cs.Raylib.GetScreenWidth();

                public static int Blocks(Task<int> task) => task.Result;

                public static void Waits(Task task) => task.Wait();

                public static bool WaitsAWhile(Task task) => task.Wait(TimeSpan.FromSeconds(1), CancellationToken.None);

                public static DateTime Stamp() => DateTime.Now;

                public static int Fine(Task<int> task) => task.IsCompleted ? 1 : 0;
            }
            """);
        Write("Direct/Direct.csproj", Project("<PackageReference Include=\"Raylib-cs\" />"));
        Write("Direct/Direct.cs", """
            namespace Probe;

            public static class Direct
            {
                public static int Pixels() => Raylib_cs.Raylib.GetScreenWidth();
            }
            """);
        Write("Probes.slnx", "<Solution>\n  <Project Path=\"Above/Above.csproj\" />\n  <Project Path=\"Direct/Direct.csproj\" />\n</Solution>\n");

        var (exitCode, errors) = await Build("Probes.slnx");

        Assert.NotEqual(0, exitCode);
        Assert.Equal(
            [
                "Above.cs:5 CS0103", // the Raylib package does not reach the projects above the engine
                "Above.cs:7 RS0030",
                "Above.cs:9 RS0030",
                "Above.cs:11 RS0030",
                "Above.cs:13 RS0030",
                "Direct.cs:5 RS0030", // nor may one that takes the package itself use it
            ],
            errors.OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line).Select(e => $"{e.File}:{e.Line} {e.Id}").Distinct());
        Assert.Contains(errors, e => e.Id == "RS0030" && e.Message.Contains("'Task<TResult>.Result'", StringComparison.Ordinal) && e.Message.Contains("Await it", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Id == "RS0030" && e.Message.Contains("'DateTime.Now'", StringComparison.Ordinal) && e.Message.Contains("EngineHost.Time", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Id == "RS0030" && e.Message.Contains("'Raylib_cs'", StringComparison.Ordinal) && e.Message.Contains("engine's types", StringComparison.Ordinal));
    }

    private static string Project(string reference) =>
        $"<Project Sdk=\"Microsoft.NET.Sdk\">\n  <ItemGroup>\n    {reference}\n  </ItemGroup>\n</Project>\n";

    private void Write(string name, string text)
    {
        var path = _folder[name];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    // The framework and engine as the solution's build left them; only the probes' own packages are restored.
    private async Task<(int ExitCode, List<BuildError> Errors)> Build(string solution)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = _folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            "build", solution, "-c", Configuration, "-v:q", "-nologo", "-nodeReuse:false",
            "-p:BuildProjectReferences=false", "-p:RestoreRecursive=false",
            "-p:ShouldUnsetParentConfigurationAndPlatform=false", "-p:UseSharedCompilation=false",
        })
        {
            start.ArgumentList.Add(argument);
        }

        // The test host's own build settings would steer the inner build elsewhere.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(name);
        }

        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var build = Process.Start(start)!;
        var output = build.StandardOutput.ReadToEndAsync();
        var errorText = build.StandardError.ReadToEndAsync();
        using (var guard = new CancellationTokenSource(s_guard))
        {
            try
            {
                await build.WaitForExitAsync(guard.Token);
            }
            catch (OperationCanceledException)
            {
                build.Kill(entireProcessTree: true);
                Assert.Fail("The probe build did not end.");
            }
        }

        var errors = ErrorLine().Matches(await output + await errorText)
            .Select(m => new BuildError(Path.GetFileName(m.Groups["file"].Value), int.Parse(m.Groups["line"].Value, System.Globalization.CultureInfo.InvariantCulture), m.Groups["id"].Value, m.Groups["message"].Value))
            .ToList();
        return (build.ExitCode, errors);
    }

    [GeneratedRegex(@"^(?<file>[^\r\n(]+)\((?<line>\d+),\d+\): error (?<id>[A-Z]+\d+): (?<message>[^\r\n]*)$", RegexOptions.Multiline)]
    private static partial Regex ErrorLine();

    private sealed record BuildError(string File, int Line, string Id, string Message);
}
