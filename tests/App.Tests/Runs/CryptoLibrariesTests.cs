using System.Diagnostics;
using EduTumbli.MetaGame.MainMenu;

namespace Tumbli.App.Tests.Runs;

/// <summary>
/// A child's return to the main menu, in a process of its own: the enciphered records are read and
/// every picture's cache name is worked out, and yet neither the system's crypto library nor the
/// runtime's crypto assembly is in the process (together some 5 MB resident), since the cipher and
/// the digest are the managed library's.
/// </summary>
public sealed class CryptoLibrariesTests : IDisposable
{
    private static readonly TimeSpan s_guard = TimeSpan.FromMinutes(2);

    private static readonly string[] s_cryptoLibraries =
    [
        "System.Security.Cryptography.dll", "libSystem.Security.Cryptography.Native.OpenSsl.so", "libcrypto.so", "libssl.so",
    ];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_return_to_the_main_menu_loads_no_crypto_library()
    {
        // The first start draws the pictures into the cache and stores the enciphered settings.
        await RunToMainMenu(frames: 400, whenTakingInput: null);
        Assert.Contains("\"SettingsData\"", File.ReadAllText(Path.Combine(_folder.Path, "stored-settings.json")), StringComparison.Ordinal);

        string[]? mapped = null;
        await RunToMainMenu(frames: 1_000_000, whenTakingInput: id => mapped = File.ReadAllLines($"/proc/{id}/maps"));

        Assert.NotNull(mapped);
        Assert.DoesNotContain(mapped, line => s_cryptoLibraries.Any(library => line.Contains("/" + library, StringComparison.Ordinal)));
        Assert.Contains(mapped, line => line.EndsWith("/BouncyCastle.Cryptography.dll", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the program headless on the test's data folder until its main menu takes input; then
    /// hands the process to <paramref name="whenTakingInput"/> and ends it, or without one lets it
    /// run its frames out.
    /// </summary>
    private async Task RunToMainMenu(int frames, Action<int>? whenTakingInput)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tumbli"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data", _folder.Path })
        {
            start.ArgumentList.Add(argument);
        }

        using var program = Process.Start(start)!;
        var errors = program.StandardError.ReadToEndAsync();
        using var guard = new CancellationTokenSource(s_guard);
        try
        {
            var tookInput = false;
            while (await program.StandardOutput.ReadLineAsync(guard.Token) is { } line)
            {
                if (line.EndsWith(MainMenuScenario.TakingInputLine, StringComparison.Ordinal))
                {
                    tookInput = true;
                    if (whenTakingInput is not null)
                    {
                        whenTakingInput(program.Id);
                        program.Kill();
                        break;
                    }
                }
            }

            await program.WaitForExitAsync(guard.Token);
            Assert.True(tookInput, $"The program ended without its main menu taking input: {await errors}");
        }
        catch (OperationCanceledException)
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail("The program did not reach its main menu.");
        }
    }
}
