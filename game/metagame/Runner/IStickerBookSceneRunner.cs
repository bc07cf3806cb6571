using EduTumbli.MetaGame.Args;

namespace EduTumbli.MetaGame.Runner;

/// <summary>Opens a sticker book at a sticker and returns to "RewardMenu" with <c>returnArgs</c>.</summary>
public interface IStickerBookSceneRunner
{
    void RunStickerBook(string id, string stickerId, RewardMenuArgs returnArgs, bool tutorialLaunch);
}
