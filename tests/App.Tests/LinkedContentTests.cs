using EduTumbli.GameCore.Content;
using Galvor.Content;
using Galvor.Core.Config;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;
using Tumbli.Engine.Text;

namespace Tumbli.App.Tests;

/// <summary>
/// Every shipped file the game reads by path (sheets, configuration, localisation, data, the
/// reading font) goes through the content folder's containment check, as the pictures do: the
/// shipped file in its place is read, the same file behind a symbolic link out of the content folder
/// is refused in one line and the game goes on as if it were missing.
/// </summary>
public sealed class LinkedContentTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private string Root => Path.Combine(_folder.Path, "content");

    [Theory]
    [InlineData("sheets/LetterRu.csv", false)]
    [InlineData("sheets/LetterRu.csv", true)]
    [InlineData("config/core-config.json", false)]
    [InlineData("config/core-config.json", true)]
    [InlineData("config/private-config.json", false)]
    [InlineData("config/private-config.json", true)]
    [InlineData("localization/terms.csv", false)]
    [InlineData("localization/terms.csv", true)]
    [InlineData("data/AlphabetLettersSettings.json", false)]
    [InlineData("data/AlphabetLettersSettings.json", true)]
    [InlineData("fonts/" + GameFonts.ReadingFontFile, false)]
    [InlineData("fonts/" + GameFonts.ReadingFontFile, true)]
    public void A_shipped_file_is_read_in_its_place_and_refused_behind_a_link_out_of_the_content_folder(string file, bool linked)
    {
        Ship(file, linked);
        foreach (var config in new[] { "config/core-config.json", "config/private-config.json" }.Where(c => c != file))
        {
            Ship(config);
        }

        var (read, refusal) = Read(file);

        Assert.Equal(!linked, read);
        if (linked)
        {
            var refused = _host.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.Contains("leaves the content folder", StringComparison.Ordinal));
            Assert.True(refusal?.Contains("leaves the content folder", StringComparison.Ordinal) ?? refused.Count() == 1, refusal);
        }
        else
        {
            Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
        }
    }

    [Fact]
    public void A_content_folder_linked_out_of_the_content_root_is_refused()
    {
        var outside = Path.Combine(_folder.Path, "elsewhere");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(Root);
        Directory.CreateSymbolicLink(Path.Combine(Root, "sheets"), outside);

        Assert.Throws<ArgumentException>(() => ContentAddress.ResolveFile(Root, "sheets"));
    }

    /// <summary>Whether the reader took the file, and the refusal it threw, if any.</summary>
    private (bool Read, string? Refusal) Read(string file)
    {
        switch (file)
        {
            case "sheets/LetterRu.csv":
                return (CsvSheetDocumentLoader.LoadFolder(Path.Combine(Root, "sheets")).Sheets.Any(s => s.SheetName == "LetterRu"), null);
            case "config/core-config.json":
                try
                {
                    CoreConfigFiles.Load(Path.Combine(Root, "config"), new InMemoryStoredSettings());
                    return (true, null);
                }
                catch (InvalidOperationException e)
                {
                    return (false, e.Message);
                }

            case "config/private-config.json":
                var config = CoreConfigFiles.Load(Path.Combine(Root, "config"), new InMemoryStoredSettings());
                config.ParseCoreConfig();
                return (config.PrivateConfig.backend.apiUrl.Length > 0, null);
            case "localization/terms.csv":
                return (GameBuilder.Terms(Root, _host.Log).Languages.Count > 0, null);
            case "data/AlphabetLettersSettings.json":
                return (ContentDataFile.Read(Root, "AlphabetLettersSettings").Length > 0, null);
            default:
                var fonts = FontLibrary.Of(_host);
                GameFonts.Install(fonts, Root);
                return (fonts.TryGetFont(GameFonts.ReadingFont, out var font) && font != fonts.DefaultFont, null);
        }
    }

    /// <summary>Puts the shipped file into the test's content folder, or outside it with a link in its place.</summary>
    private void Ship(string file, bool linked = false)
    {
        var shipped = File.ReadAllBytes(Path.Combine(GameApp.ContentRoot, file));
        var place = Path.Combine(Root, file);
        if (!linked)
        {
            _folder.Write(Path.Combine("content", file), shipped);
            return;
        }

        var outside = _folder.Write(Path.Combine("elsewhere", file), shipped);
        Directory.CreateDirectory(Path.GetDirectoryName(place)!);
        File.CreateSymbolicLink(place, outside);
    }
}
