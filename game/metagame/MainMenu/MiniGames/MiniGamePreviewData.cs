using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>A game tile's preview picture with its letter and picture slots; keyed by the picture's name.</summary>
public sealed class MiniGamePreviewData
{
    public const string IsWordEmpty = "empty";
    public const string IsWordLetter = "letter";
    public const string IsWordWord = "word";

    public Sprite? PreviewSprite { get; set; }

    /// <summary>What the letter slots show: "empty", "letter", "word" or another text (the letter row's first word).</summary>
    public string IsWord { get; set; } = IsWordEmpty;

    public List<MiniGamePreviewLetter> LetterDataList { get; set; } = [];

    public List<MiniGamePreviewImage> ImageDataList { get; set; } = [];
}
