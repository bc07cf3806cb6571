namespace EduTumbli.EduGames.Core;

/// <summary>The base of the sticker book scene's scenario; a sticker book is not paused.</summary>
public abstract class StickerBookScenario : RewardSceneScenario<StickerBookArgs>;
