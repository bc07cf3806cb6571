using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu.Previews;

/// <summary>The words a game tile's letter slots may show for a letter.</summary>
public interface IMiniGamePreviewTextProvider
{
    /// <summary>The letter's row; the letter itself in every slot when the preview asks for the letter or the letter has no row.</summary>
    MiniGamePreviewTextData GetPreviewTextData(string letter, MiniGamePreviewData previewData);

    /// <summary>One word: the letter's first character once for every letter slot of the preview.</summary>
    MiniGamePreviewTextData GetPreviewLettersData(string letter, MiniGamePreviewData previewData);
}
