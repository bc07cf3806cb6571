using Galvor.Sheets.Api;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.App.Scenes;

/// <summary>The track ids of the start-up: the "Settings" rows of the splash ("SoundSplash") and of the main menu ("MainMenuTrack").</summary>
public sealed record StartUpMusic(string Splash, string MainMenu)
{
    /// <summary>Reads the two rows from the shipped "Settings" sheet.</summary>
    /// <exception cref="InvalidDataException">A row is missing.</exception>
    public static StartUpMusic Read(string sheetsFolder)
    {
        var rows = CsvSheetDocumentLoader.LoadSheet(Path.Combine(sheetsFolder, MetaGameNames.Settings + CsvSheetDocumentLoader.Extension))
            .Parse<CommonSettingsConfigData>();
        string Track(string key) =>
            rows.FirstOrDefault(r => r.Key == key)?.Music ?? throw new InvalidDataException($"The sheet \"{MetaGameNames.Settings}\" has no row \"{key}\".");
        return new StartUpMusic(Track(MetaGameNames.SoundSplash), Track(MetaGameNames.MainMenuTrack));
    }
}
