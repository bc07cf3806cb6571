using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Galvor.Sheets.Api;
using MiniGames.Games.Coloring;

namespace EduGames.Coloring;

/// <summary>Binds the rounds' maker over the sheets and the letter naming rules, and starts loading the scene's sound.</summary>
public sealed class ColoringInstaller(RawSheetDocumentReadonly sheet, ColoringSoundsSettings sounds, string sceneName) : MiniGameInstaller(sceneName)
{
    private readonly RawSheetDocumentReadonly _sheet = sheet ?? throw new ArgumentNullException(nameof(sheet));
    private readonly GalvorColoringTransliterationNamingRules _rules = new();

    private readonly ColoringSoundsSettings _sounds = sounds ?? throw new ArgumentNullException(nameof(sounds));

    protected override void InstallGame()
    {
        Container.BindInstance(new ColoringRoundsCreator(_sheet, _rules));
        // The palette plays its click itself, on the effects channel.
        _sounds.LoadClips(Container.Resolve<ClipLoader>());
    }
}

