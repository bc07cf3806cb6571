using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>The rotation of backgrounds for game tiles without a preview picture.</summary>
public interface IMiniGameDefaultBackgroundProvider
{
    Sprite GetNextBackground();
}
