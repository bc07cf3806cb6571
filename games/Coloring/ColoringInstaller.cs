using EduTumbli.EduGames.Core;
using Galvor.Sheets.Api;
using MiniGames.Games.Coloring;

namespace EduGames.Coloring;

/// <summary>Binds the rounds' maker over the sheets and the letter naming rules.</summary>
public sealed class ColoringInstaller(RawSheetDocumentReadonly sheet, string sceneName) : MiniGameInstaller(sceneName)
{
    private readonly RawSheetDocumentReadonly _sheet = sheet ?? throw new ArgumentNullException(nameof(sheet));
    private readonly GalvorColoringTransliterationNamingRules _rules = new();

    protected override void InstallGame() => Container.BindInstance(new ColoringRoundsCreator(_sheet, _rules));
}
